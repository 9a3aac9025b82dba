/*
 * Builds a hidden modal panel that advertises other games, and the main-panel button that opens
 * it. Two static tables supply names, links and looks; Build makes one button per table row and
 * hands the buttons to a CrossPromotion component on the left and an InhouseAds component on the
 * right. A click runs through the button's closure into that component, with the row's index or
 * link. Opening and closing swap the active states of this panel and the main panel, so one stands
 * in for the other.
 */
using System.Numerics;
using Fireline.Game.Frontend;
using Fireline.Game.Services;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;
using static Fireline.Game.Scenes.GameplayPanels;
using static Fireline.Game.Scenes.MenuLook;
using static Fireline.Game.Scenes.UiKit;

namespace Fireline.Game.Scenes;

/// <summary>
/// The panel of the maker's other games, opened by a button beside "MORE GAMES": the cross-promotion strip on the left,
/// the in-house advertisements on the right. Every address is a placeholder.
/// </summary>
internal static class MenuPromotionPanel
{
    private static readonly (string Name, string Link, Texture Icon)[] Promoted =
    [
        ("ROVAN STRIKE", "https://example.com/games/rovan-strike", Icon("RovanStrike", new Color(0.62f, 0.2f, 0.16f), new Color(0.2f, 0.05f, 0.04f))),
        ("AERIN GLIDE", "https://example.com/games/aerin-glide", Icon("AerinGlide", new Color(0.3f, 0.56f, 0.8f), new Color(0.06f, 0.14f, 0.28f))),
        ("TARMO GRAPPLE", "https://example.com/games/tarmo-grapple", Icon("TarmoGrapple", new Color(0.36f, 0.52f, 0.24f), new Color(0.09f, 0.16f, 0.06f))),
    ];

    private static readonly (string Name, string Link, Color Color)[] Featured =
    [
        ("PELLY PUP DAYS", "https://example.com/games/pelly-pup-days", new Color(0.7f, 0.42f, 0.2f)),
        ("ORLA MEADOWS", "https://example.com/games/orla-meadows", new Color(0.3f, 0.55f, 0.35f)),
        ("VELTA KICKOFF CUP", "https://example.com/games/velta-kickoff-cup", new Color(0.25f, 0.35f, 0.65f)),
    ];

    /// <summary>
    /// The icon is a generated vignette running from the centre colour to the edge colour, so no
    /// image file is needed; the static table creates each one once.
    /// </summary>
    private static Texture Icon(string name, Color centre, Color edge) => new(name, centre, SurfacePattern.Vignette, edge);

    /// <summary>Adds the opening button to the main panel and the panel, hidden, to the canvas.</summary>
    public static void Build(Transform canvas, Transform mainPanel)
    {
        var panel = Panel(canvas, "OtherGames", new Vector2(820f, 480f));
        var t = panel.Transform;
        Label(t, "Title", new Vector2(0.5f, 0f), new Vector2(0f, 52f), "OUR GAMES", 44f, Gold);

        Label(t, "StripCaption", new Vector2(0.5f, 0f), new Vector2(-200f, 118f), "FROM OUR STUDIO", 24f, Dim);
        // The two strips are 340 wide with centres 400 apart, which leaves a gap of 60 between
        // them; widening either one eats into that gap.
        var strip = Rect(t, "CrossPromotion", new Vector2(0.5f, 0f), new Vector2(-200f, 250f), new Vector2(340f, 200f));
        var promotion = strip.AddComponent<CrossPromotion>();
        var entries = new CrossPromotion.CP_Data[Promoted.Length];
        for (int i = 0; i < Promoted.Length; i++)
        {
            // A for loop has a single variable shared by all closures, so capturing i would make
            // every button pass 3, the value after the loop. The copy keeps each button's own
            // index.
            int n = i;
            var button = MenuButton(strip.Transform, $"Game{i}", Promoted[i].Name, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(340f, 200f), () => promotion.CrossPromotionButton(n));
            button.GetComponent<UIImage>()!.Color = Color.White;
            entries[i] = new CrossPromotion.CP_Data { Button = button, GameLink = Promoted[i].Link, GameIcon = Promoted[i].Icon };
        }
        // Assigned only once every slot is filled. The order must stay that of Promoted, because
        // the buttons report themselves by that index.
        promotion.CrossPromo = entries;

        Label(t, "FeaturedCaption", new Vector2(0.5f, 0f), new Vector2(200f, 118f), "FEATURED", 24f, Dim);
        var featured = Rect(t, "InhouseAds", new Vector2(0.5f, 0f), new Vector2(200f, 250f), new Vector2(340f, 200f));
        var ads = featured.AddComponent<InhouseAds>();
        // Row n of Featured is reported through handler n. A fourth row without a fourth handler
        // would still build, but its click would throw an index error before its link is passed
        // on.
        Action[] events = [ads.one, ads.two, ads.three];
        var buttons = new GameObject?[Featured.Length];
        for (int i = 0; i < Featured.Length; i++)
        {
            int n = i;
            var button = MenuButton(featured.Transform, $"Ad{i}", Featured[i].Name, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(340f, 200f), () =>
            {
                events[n]();
                ads.Url(Featured[n].Link);
            });
            button.GetComponent<UIImage>()!.Color = Featured[i].Color;
            // The advertisements all lie at the same spot and fill the strip, so just the first
            // starts active; the component receives the whole array below.
            button.GameObject.SetActive(i == 0);
            buttons[i] = button.GameObject;
        }
        ads.AdsButtons = buttons;

        // In place of the main panel while open, as the settings are, so the back key only closes it.
        var close = MenuButton(t, "Close", "CLOSE", new Vector2(0.5f, 1f), new Vector2(0f, -52f), new Vector2(240f, 60f), () =>
        {
            panel.SetActive(false);
            mainPanel.GameObject.SetActive(true);
        });
        panel.AddComponent<PanelBackKey>().backButton = close;
        ModalWindow(panel);
        panel.SetActive(false);

        // Over every other panel of the canvas while open, the reward strip's buttons included.
        MenuButton(mainPanel, "OurGames", "OUR GAMES", new Vector2(1f, 1f), new Vector2(-590f, -114f), new Vector2(210f, 56f), () =>
        {
            // Done at each opening rather than once in Build, because a panel added to the canvas
            // later would otherwise come after this one in sibling order and cover it.
            panel.Transform.SetAsLastSibling();
            panel.SetActive(true);
            mainPanel.GameObject.SetActive(false);
        });
    }
}
