/*
 * Builds the objects the UI tests work on. Rect creates a GameObject with a placed UIRect, With
 * adds one more component to such an object, and Overlay uses With to make a canvas of the
 * reference size. Nothing is kept here, so callers hold on to what they get back.
 */
using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.UI;

namespace Fireline.Platform.Tests.UI;

/// <summary>Makes UI objects placed by their top-left corner on the reference canvas (or in their parent's rectangle).</summary>
internal static class UiBuild
{
    public static UIRect Rect(string name, Vector2 topLeft, Vector2 size, GameObject? parent = null)
    {
        var gameObject = new GameObject(name);
        if (parent is not null) gameObject.Transform.SetParent(parent.Transform, keepWorldPose: false);
        var rect = gameObject.AddComponent<UIRect>();
        // With anchor and pivot both at zero, Offset is the distance from the parent's top-left
        // corner to this one's, so tests can work out screen positions by adding.
        rect.Anchor = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.Offset = topLeft;
        rect.Size = size;
        return rect;
    }

    /// <summary>
    /// The UIRect is already in place, with its size set, when T is added.
    /// </summary>
    public static T With<T>(string name, Vector2 topLeft, Vector2 size, GameObject? parent = null) where T : Component, new() =>
        Rect(name, topLeft, size, parent).GameObject.AddComponent<T>();

    /// <summary>A full-screen overlay canvas.</summary>
    public static Canvas Overlay(string name, int sortOrder = 0)
    {
        var canvas = With<Canvas>(name, Vector2.Zero, new Vector2(UIRect.ReferenceWidth, UIRect.ReferenceHeight));
        canvas.SortOrder = sortOrder;
        return canvas;
    }
}
