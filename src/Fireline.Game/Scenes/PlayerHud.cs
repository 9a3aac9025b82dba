using System.Numerics;
using Fireline.Game.Level;
using Fireline.Game.Player;
using Fireline.Platform.Core;
using Fireline.Platform.Input;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;
using static Fireline.Game.Scenes.SceneKit;

namespace Fireline.Game.Scenes;

/// <summary>
/// The player's part of the HUD: the health bar and label, the red damage flash with its two pain pictures,
/// and the on-screen controls in two groups (stick, look area, jump and crouch; fire, aim and reload) inside
/// a holder that is hidden while a panel holds the game.
/// </summary>
public static class PlayerHud
{
    public const string CanvasName = "PlayerHud";

    private static readonly Color PainTint = new(1f, 1f, 1f, 0.35f);

    /// <summary>
    /// Builds the HUD under the panels, hands its pieces to the player and the touch groups to the level controller;
    /// returns the holder of the on-screen controls.
    /// </summary>
    public static GameObject Build(playercontroller player, GameManager? gm)
    {
        var root = Empty(CanvasName);
        root.AddComponent<Canvas>().SortOrder = UiKit.PlayerHudSortOrder;
        root.AddComponent<UIRect>().Size = new Vector2(UIRect.ReferenceWidth, UIRect.ReferenceHeight);
        var c = root.Transform;

        // The flash first, so the HUD and the controls draw over it.
        var flash = Rect(c, "DamageColor", Vector2.Zero, Vector2.Zero, new Vector2(UIRect.ReferenceWidth, UIRect.ReferenceHeight));
        flash.Anchor = flash.Pivot = Vector2.Zero;
        var flashImage = flash.GameObject.AddComponent<UIImage>();
        flashImage.Color = Color.Clear;
        // The flash reddens the edges of the view and leaves the middle clear enough to fight on.
        flashImage.Sprite = new Texture("DamageVignette", new Color(1f, 1f, 1f, 0f), SurfacePattern.Vignette, Color.White);
        player.DamageColor = flashImage;
        player.painflashtexture =
        [
            PainPicture(flash.Transform, "PainFlash0", new Texture("PainSplatter", new Color(0.55f, 0f, 0f, 0f), SurfacePattern.Vignette, new Color(0.3f, 0f, 0f))),
            PainPicture(flash.Transform, "PainFlash1", new Texture("PainStreaks", new Color(0.5f, 0.02f, 0.02f, 0f), SurfacePattern.Vignette, new Color(0.45f, 0.05f, 0f))),
        ];
        flash.GameObject.SetActive(false);

        var back = Rect(c, "HealthBarBack", new Vector2(0.5f, 1f), new Vector2(30f, -26f), new Vector2(324f, 24f));
        back.GameObject.AddComponent<UIImage>().Color = new Color(0.05f, 0.05f, 0.06f, 0.7f);
        var bar = Rect(back.Transform, "HealthBar", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(316f, 16f));
        bar.GameObject.Tag = "HealthBar";
        var barImage = bar.GameObject.AddComponent<UIImage>();
        barImage.Color = new Color(0.85f, 0.16f, 0.14f);
        barImage.FillMethod = FillMethod.Horizontal;
        barImage.FillAmount = 1f;
        player.HealthBar = barImage;
        var label = Rect(c, "PlayerHealthText", new Vector2(0.5f, 1f), new Vector2(-150f, -26f), new Vector2(90f, 34f));
        label.Pivot = new Vector2(1f, 0.5f);
        var text = label.GameObject.AddComponent<UIText>();
        text.Text = "100";
        text.FontSize = 28f;
        text.Align = TextAlign.Right;
        player.healthtext = text;

        var touch = Group(c, "TouchControls");
        var controls = Controls(touch.Transform);
        var controlsTwo = ControlsTwo(touch.Transform);
        if (gm is null) return touch;
        gm.controls = controls;
        gm.controlstwo = controlsTwo;
        if (gm.rewardIntersitialPanal is null) gm.rewardIntersitialPanal = ReviveOffer(c);
        return touch;
    }

    /// <summary>The stick at the bottom left, the look area over the right half, jump and crouch.</summary>
    private static GameObject Controls(Transform parent)
    {
        var group = Group(parent, "controls");
        var area = Rect(group.Transform, "LookArea", new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(UIRect.ReferenceWidth * 0.55f, UIRect.ReferenceHeight));
        area.Pivot = new Vector2(1f, 0.5f);
        area.GameObject.AddComponent<OnScreenLookArea>();

        var stick = Rect(group.Transform, "Joystick", new Vector2(0f, 1f), new Vector2(180f, -180f), new Vector2(220f, 220f));
        stick.GameObject.AddComponent<OnScreenStick>();

        Button(group.Transform, "JumpButton", "Jump", "JUMP", new Vector2(-280f, -290f), 92f);
        Button(group.Transform, "CrouchButton", "Crouch", "CROUCH", new Vector2(-420f, -330f), 92f);
        return group;
    }

    /// <summary>Fire, aim and reload at the bottom right, left of the weapon counters.</summary>
    private static GameObject ControlsTwo(Transform parent)
    {
        var group = Group(parent, "controlstwo");
        var fire = Button(group.Transform, "FireButton", "Fire1", "FIRE", new Vector2(-280f, -140f), 130f);
        fire.GameObject.Tag = "FireButton";
        Button(group.Transform, "AimButton", "Aim", "AIM", new Vector2(-410f, -90f), 92f);
        Button(group.Transform, "ReloadButton", "Reload", "RELOAD", new Vector2(-430f, -210f), 82f);
        return group;
    }

    /// <summary>The revive offer until the failure screens exist: the level controller's panel, shown by the low-health gate.</summary>
    private static GameObject ReviveOffer(Transform parent)
    {
        var panel = Rect(parent, "rewardIntersitialPanal", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(620f, 220f));
        // A panel: drawn above the whole HUD, though it sits on the HUD's canvas.
        panel.GameObject.AddComponent<Canvas>().SortOrder = UiKit.PanelSortOrder;
        var image = panel.GameObject.AddComponent<UIImage>();
        image.Color = new Color(0.04f, 0.05f, 0.07f, 0.85f);
        image.RaycastTarget = true;
        var title = Rect(panel.Transform, "Title", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600f, 50f));
        var text = title.GameObject.AddComponent<UIText>();
        text.Text = "LOW HEALTH";
        text.FontSize = 44f;
        text.Color = new Color(1f, 0.3f, 0.25f);
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    private static GameObject Group(Transform parent, string name)
    {
        var group = Empty(name, parent);
        var rect = group.AddComponent<UIRect>();
        rect.Size = new Vector2(UIRect.ReferenceWidth, UIRect.ReferenceHeight);
        return group;
    }

    /// <summary>A round on-screen button, placed by its centre from the bottom-right corner.</summary>
    private static OnScreenButton Button(Transform parent, string name, string buttonName, string caption, Vector2 centre, float size)
    {
        var rect = Rect(parent, name, Vector2.One, centre, new Vector2(size, size));
        var button = rect.GameObject.AddComponent<OnScreenButton>();
        button.ButtonName = buttonName;
        button.Label = caption;
        return button;
    }

    private static UIRawImage PainPicture(Transform parent, string name, Texture texture)
    {
        var rect = Rect(parent, name, Vector2.Zero, Vector2.Zero, new Vector2(UIRect.ReferenceWidth, UIRect.ReferenceHeight));
        rect.Pivot = Vector2.Zero;
        var picture = rect.GameObject.AddComponent<UIRawImage>();
        picture.Texture = texture;
        picture.Color = PainTint;
        return picture;
    }

    private static UIRect Rect(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var rect = Empty(name, parent).AddComponent<UIRect>();
        rect.Anchor = anchor;
        rect.Offset = offset;
        rect.Size = size;
        return rect;
    }
}
