using System.Collections;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using Fireline.Platform.Services;
using Fireline.Platform.UI;

namespace Fireline.Game.Services;

/// <summary>A strip of the maker's other games: one entry shown at a time, the next every few seconds of real time.</summary>
public sealed class CrossPromotion : Behaviour
{
    /// <summary>One promoted game: its button, its store link and its icon.</summary>
    public sealed class CP_Data
    {
        public UIButton? Button;
        public string GameLink = "";
        public Texture? GameIcon;
    }

    public CP_Data[] CrossPromo = [];
    public float TimeInterval = 2f;

    private RoutineHandle _rotation;

    protected override void OnEnable()
    {
        foreach (var entry in CrossPromo)
            if (entry?.Button?.GetComponent<UIImage>() is { } image && entry.GameIcon is not null) image.Sprite = entry.GameIcon;
        if (CrossPromo.Length == 0)
        {
            Log.Info("The cross-promotion strip has no entries; it stays still.");
            return;
        }
        _rotation = StartRoutine(Rotate());
    }

    protected override void OnDisable() => _rotation.Stop();

    private IEnumerator Rotate()
    {
        int index = 0;
        while (Enabled)
        {
            if (index >= CrossPromo.Length) index = 0;
            for (int i = 0; i < CrossPromo.Length; i++) Show(i, false);
            Show(index, true);
            index++;
            yield return WaitRealSeconds.For(TimeInterval);
        }
    }

    private void Show(int index, bool shown)
    {
        if (CrossPromo[index]?.Button is { } button && button.Alive()) button.GameObject.SetActive(shown);
    }

    public void CrossPromotionButton(int n)
    {
        if (n < 0 || n >= CrossPromo.Length || CrossPromo[n] is null)
        {
            Log.Warning($"There is no cross-promotion entry {n}; nothing opened.");
            return;
        }
        FirebassEventIcon(n);
        Urls.Open(CrossPromo[n].GameLink);
    }

    /// <summary>The click event of entry n; entries without one raise none.</summary>
    public void FirebassEventIcon(int n)
    {
        if (n >= 0 && n < AnalyticsEvents.CrossPromotionClicks.Count) AnalyticsEvents.Send(AnalyticsEvents.CrossPromotionClicks[n]);
    }
}
