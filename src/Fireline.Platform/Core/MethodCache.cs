using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Fireline.Platform.Core;

/// <summary>
/// Finds a component method by name once per type and name (public or private, inherited included)
/// and keeps a compiled delegate, so later calls need no reflection and allocate nothing.
/// </summary>
internal static class MethodCache
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string), Action<Component>?> NoArgument = new();

    /// <summary>A parameterless method of that name, or null.</summary>
    public static Action<Component>? Get(Type type, string name) =>
        NoArgument.GetOrAdd((type, name), static key => Build(key.Item1, key.Item2));

    private static Action<Component>? Build(Type type, string name)
    {
        var method = FindMethod(type, name, m => m.GetParameters().Length == 0)
            ?? FindMethod(type, name, m => m.GetParameters() is [{ IsOptional: true }]);
        if (method is null) return null;
        var component = Expression.Parameter(typeof(Component), "c");
        var target = Expression.Convert(component, type);
        Expression call = method.GetParameters().Length == 0
            ? Expression.Call(target, method)
            : Expression.Call(target, method, Expression.Constant(method.GetParameters()[0].DefaultValue, method.GetParameters()[0].ParameterType));
        return Expression.Lambda<Action<Component>>(call, component).Compile();
    }

    internal static MethodInfo? FindMethod(Type type, string name, Func<MethodInfo, bool> accept)
    {
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
                if (m.Name == name && !m.IsGenericMethodDefinition && accept(m)) return m;
        }
        return null;
    }
}

/// <summary>The one-argument form of <see cref="MethodCache"/>, keyed by the argument's type.</summary>
internal static class MethodCache<T>
{
    private static readonly ConcurrentDictionary<(Type, string), Action<Component, T>?> OneArgument = new();

    /// <summary>A method of that name taking one parameter that a T converts to, or null.</summary>
    public static Action<Component, T>? Get(Type type, string name) =>
        OneArgument.GetOrAdd((type, name), static key => Build(key.Item1, key.Item2));

    private static Action<Component, T>? Build(Type type, string name)
    {
        var method = MethodCache.FindMethod(type, name, m => m.GetParameters().Length == 1 && Converts(m.GetParameters()[0].ParameterType));
        if (method is null) return null;
        var component = Expression.Parameter(typeof(Component), "c");
        var argument = Expression.Parameter(typeof(T), "a");
        var parameterType = method.GetParameters()[0].ParameterType;
        Expression value = parameterType == typeof(T) ? argument : Expression.Convert(argument, parameterType);
        var call = Expression.Call(Expression.Convert(component, type), method, value);
        return Expression.Lambda<Action<Component, T>>(call, component, argument).Compile();
    }

    private static bool Converts(Type parameterType)
    {
        if (parameterType.IsAssignableFrom(typeof(T))) return true;
        return IsNumeric(parameterType) && IsNumeric(typeof(T));
    }

    private static bool IsNumeric(Type t) =>
        t == typeof(int) || t == typeof(float) || t == typeof(double) || t == typeof(long) || t == typeof(short) || t == typeof(byte);
}
