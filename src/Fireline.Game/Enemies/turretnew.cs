namespace Fireline.Game.Enemies;

/// <summary>A second turret with the same fields and behaviour; nothing refers to it.</summary>
public sealed class turretnew : Turret;
