/*
 * Projects a point above the pickup into the camera's view after each frame, pins a separate UI
 * text there, and hides or destroys that text along with the pickup.
 */
using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;

namespace Fireline.Game.Scenes;

/// <summary>Keeps a pickup's name over it on the screen while it is in view and near enough to read; gone with the pickup.</summary>
public sealed class PickupLabel : Behaviour
{
    public UIText? Label;
    public float Height = 1.15f;
    public float ShowWithin = 15f;

    private UIRect? _rect;
    private Camera? _camera;

    /// <summary>
    /// Label must be set before this runs; otherwise _rect stays null and OnLateFrame returns early
    /// every time.
    /// </summary>
    protected override void OnStart() => _rect = Label?.GetComponent<UIRect>();

    protected override void OnLateFrame()
    {
        if (!Label.Alive() || _rect is null) return;
        if (!_camera.Alive() || !_camera!.IsActiveAndEnabled) _camera = Camera.Main;
        bool show = false;
        if (_camera is not null)
        {
            var seen = _camera.WorldToViewportPoint(Transform.Position + new Vector3(0f, Height, 0f));
            show = seen.Z > 0.5f && seen.Z < ShowWithin && seen.X is > 0f and < 1f && seen.Y is > 0f and < 1f;
            // Viewport Y runs up while anchors run down, so a point seen at (0.5, 0.7) anchors the
            // label at (0.5, 0.3).
            if (show) _rect.Anchor = new Vector2(seen.X, 1f - seen.Y);
        }
        if (Label!.GameObject.ActiveSelf != show) Label.GameObject.SetActive(show);
    }

    protected override void OnDisable()
    {
        if (Label.Alive()) Label!.GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (Label.Alive()) GameObject.Destroy(Label!.GameObject);
    }
}
