using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.UI;

namespace Fireline.Game.Scenes;

/// <summary>
/// Shows the turning of a UI mark (the level map's ring and guide arrow): the canvas draws rectangles upright, so
/// each frame the mark's pieces (its child rectangles) are placed and narrowed as the mark's own rotation turns
/// them. A mark shows only while something turns it.
/// </summary>
public sealed class UiTurnView : Behaviour
{
    private UIRect[] _pieces = [];
    private Vector2[] _offsets = [];
    private Vector2[] _sizes = [];
    private Quaternion _last = Quaternion.Identity;

    protected override void OnStart()
    {
        var pieces = new List<UIRect>();
        foreach (var child in Transform.Children)
            if (child.GameObject.GetComponent<UIRect>() is { } rect) pieces.Add(rect);
        _pieces = pieces.ToArray();
        _offsets = _pieces.Select(p => p.Offset).ToArray();
        _sizes = _pieces.Select(p => p.Size).ToArray();
        _last = Transform.LocalRotation;
        Show(false);
    }

    protected override void OnLateFrame()
    {
        var turn = Transform.LocalRotation;
        bool turning = turn != _last;
        _last = turn;
        Show(turning);
        if (!turning) return;
        var across = Flat(Vector3.Transform(Vector3.UnitX, turn));
        var down = Flat(Vector3.Transform(Vector3.UnitY, turn));
        for (int i = 0; i < _pieces.Length; i++)
        {
            if (!_pieces[i].IsAlive) continue;
            _pieces[i].Offset = across * _offsets[i].X + down * _offsets[i].Y;
            _pieces[i].Size = new Vector2(_sizes[i].X * across.Length(), _sizes[i].Y * down.Length());
        }
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private void Show(bool shown)
    {
        foreach (var piece in _pieces)
            if (piece.IsAlive && piece.GameObject.ActiveSelf != shown) piece.GameObject.SetActive(shown);
    }
}
