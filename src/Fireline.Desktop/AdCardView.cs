/*
 * Draws simulated advertisements with Raylib and turns mouse presses into clicks on the card that
 * covers the game. Ad state is read from the engine's AdNetworks on each call, so nothing here
 * needs resetting between cards. Layout is written in 1280x720 reference units: Draw derives one
 * scale and offset for its helpers, while Work converts the mouse point back to those units, so
 * drawing and hit testing share one close rectangle. Banners are drawn before the card, which
 * therefore covers them.
 */
using System.Globalization;
using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Input;
using Fireline.Platform.Services;
using Fireline.Platform.UI;
using Raylib_cs;

namespace Fireline.Desktop;

/// <summary>
/// Draws the simulated advertisements over everything: banner strips at their anchors and the full-screen card with
/// its countdown and close button. While a card is up it takes all input: the game sees nothing held.
/// </summary>
internal static class AdCardView
{
    /// <summary>
    /// The fourth number is alpha: at 250 of 255 a trace of the game still shows through.
    /// </summary>
    private static readonly Color Backdrop = new(14, 16, 24, 250);
    private static readonly Color Panel = new(32, 36, 52, 255);
    private static readonly Color Accent = new(255, 209, 51, 255);
    private static readonly Color Muted = new(158, 168, 184, 255);
    private static readonly Color Strip = new(24, 26, 34, 235);
    private static readonly Color CloseOn = new(200, 60, 50, 255);
    private static readonly Color CloseOff = new(80, 84, 96, 255);
    /// <summary>
    /// Holds "0" to "120", indexed by the number itself, so a countdown needs no new string each
    /// frame. Readers clamp their index, so a longer wait shows 120 until it drops below that.
    /// </summary>
    private static readonly string[] Seconds = Enumerable.Range(0, 121).Select(s => s.ToString(CultureInfo.InvariantCulture)).ToArray();

    /// <summary>Reads ads.json from the data folder (beside the prefs) and applies --ads off.</summary>
    public static void Configure(Engine engine, bool adsOff)
    {
        var profile = DataFolder.FileOf(engine, AdProfile.FileName) is { } path ? AdProfile.Load(path) : new AdProfile();
        // Assigned after loading and unconditionally, so the argument overrides whatever the
        // profile held, with false as well as true.
        profile.AdsOff = adsOff;
        if (adsOff) Log.Info("Advertisements are off for this run: every load answers no fill.");
        AdNetworks.Of(engine).Profile = profile;
    }

    /// <summary>True while a card is up: the card has the input this frame.</summary>
    public static bool TakesInput(Engine engine) => AdNetworks.Of(engine).Card is not null;

    /// <summary>The card's input: a click on its close button closes it (when it may), a click elsewhere is a click on the advertisement; the game sees nothing held.</summary>
    public static void Work(Engine engine, InputState input)
    {
        // Clearing comes before the card check, so a call blanks the game's input even when no
        // card is up.
        foreach (var binding in DesktopBindings.Buttons) input.SetButton(binding.Name, false);
        input.SetAxis(DesktopBindings.Horizontal, 0f);
        input.SetAxis(DesktopBindings.Vertical, 0f);
        input.SetAxis(DesktopBindings.MouseX, 0f);
        input.SetAxis(DesktopBindings.MouseY, 0f);
        // The gun-change buttons are not in the Buttons table, so the loop above misses them.
        input.SetButton(DesktopBindings.NextGun, false);
        input.SetButton(DesktopBindings.PreviousGun, false);
        input.MouseWheel = 0f;
        if (AdNetworks.Of(engine).Card is not { } card || !Raylib.IsMouseButtonPressed(MouseButton.Left)) return;
        var point = UIHitTest.WindowToReference(Raylib.GetMousePosition(), Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var close = CloseButton();
        // Edges count as inside: x 860 to 1020, y 170 to 222. CanClose is not consulted here, so a
        // press on the grey button also goes to Close, not Click.
        if (point.X >= close.X && point.X <= close.X + close.Width && point.Y >= close.Y && point.Y <= close.Y + close.Height) card.Close();
        else card.Click();
    }

    /// <summary>Draws the shown banners and the card, scaled from the 1280x720 reference to the window.</summary>
    public static void Draw(Engine engine, int width, int height)
    {
        var ads = AdNetworks.Of(engine);
        // The smaller ratio keeps the whole reference area visible, and the offset centres it. A
        // 1920x1200 window gives min(1.5, 1.67) = 1.5 and an offset of (0, 60).
        float scale = MathF.Min(width / UIRect.ReferenceWidth, height / UIRect.ReferenceHeight);
        var offset = new Vector2((width - UIRect.ReferenceWidth * scale) * 0.5f, (height - UIRect.ReferenceHeight * scale) * 0.5f);
        var font = GameFont.Get();
        var banners = ads.Banners;
        for (int i = 0; i < banners.Count; i++)
            if (banners[i].Visible) DrawStrip(banners[i], font, scale, offset, width);
        if (ads.Card is { } card) DrawCard(card, font, scale, offset, width, height);
    }

    private static void DrawStrip(BannerStrip strip, Font font, float scale, Vector2 offset, int width)
    {
        // A width of zero or less means the full window width, side margins included.
        float w = strip.Width > 0f ? strip.Width * scale : width;
        float h = strip.Height * scale;
        // Only strips with their own width heed BottomLeft; other anchors centre them. Width 320
        // at scale 1.5 in a 1920 window gives (1920 - 480) / 2 = 720.
        float x = strip.Width > 0f ? (strip.Anchor == BannerAnchor.BottomLeft ? offset.X : offset.X + (UIRect.ReferenceWidth * scale - w) * 0.5f) : 0f;
        float y = strip.Anchor == BannerAnchor.Top ? offset.Y : offset.Y + UIRect.ReferenceHeight * scale - h;
        Raylib.DrawRectangle((int)x, (int)y, (int)w, (int)h, Strip);
        Raylib.DrawRectangleLines((int)x, (int)y, (int)w, (int)h, Accent);
        Text(font, "AD", new Vector2(x + 8f * scale, y + 6f * scale), 18f * scale, Accent);
        Text(font, strip.Format == AdFormat.MediumRectangle ? "Sponsored" : "Sponsored banner", new Vector2(x + 44f * scale, y + 6f * scale), 18f * scale, Muted);
    }

    private static void DrawCard(AdCard card, Font font, float scale, Vector2 offset, int width, int height)
    {
        Raylib.DrawRectangle(0, 0, width, height, Backdrop);
        // Maps a reference point to window pixels. Sizes take the scale alone, without the offset.
        Vector2 At(float x, float y) => offset + new Vector2(x, y) * scale;
        var panel = At(240f, 150f);
        Raylib.DrawRectangle((int)panel.X, (int)panel.Y, (int)(800f * scale), (int)(420f * scale), Panel);
        Text(font, "ADVERTISEMENT", At(280f, 190f), 30f * scale, Muted);
        Text(font, card.IsRewarded ? "Watch to the end for your reward" : "A word from our sponsors", At(280f, 270f), 40f * scale, Color.White);
        // Rounding up shows 5 for 4.2 seconds left, and 0 only once no time remains.
        int left = Math.Clamp((int)MathF.Ceiling(card.SecondsLeft), 0, Seconds.Length - 1);
        Text(font, card.IsRewarded ? "Reward in" : "Ends in", At(280f, 360f), 34f * scale, Muted);
        Text(font, Seconds[left], At(500f, 340f), 72f * scale, Accent);
        if (card.IsRewarded) Text(font, "Closing now forfeits the reward", At(280f, 470f), 24f * scale, Muted);

        var close = CloseButton();
        var min = At(close.X, close.Y);
        Raylib.DrawRectangle((int)min.X, (int)min.Y, (int)(close.Width * scale), (int)(close.Height * scale), card.CanClose ? CloseOn : CloseOff);
        // Until closing is allowed, the caption counts down the wait: 5 less 3.4 elapsed leaves
        // 1.6, shown as 2.
        string caption = card.CanClose ? "CLOSE" : Seconds[Math.Clamp((int)MathF.Ceiling(card.ClosableAfter - card.Elapsed), 0, Seconds.Length - 1)];
        Text(font, caption, min + new Vector2(16f, 12f) * scale, 26f * scale, Color.White);
    }

    /// <summary>The close button's rectangle on the 1280x720 reference.</summary>
    private static Rectangle CloseButton() => new(860f, 170f, 160f, 52f);

    private static void Text(Font font, string text, Vector2 position, float size, Color color) =>
        Raylib.DrawTextEx(font, text, position, size, size * GameFont.SpacingPerSize, color);
}
