/*
 * Runs the fortune wheel from click to payout. OnCreate reads the config, lays out segments and
 * lights and hooks the button; a click passes the checks in onClickSpinNow, and Spin draws a stop
 * and starts Rotate. Rotate drives TurnTo each frame, which sets the angle, the selected segment
 * and the ticks, then starts Celebrate and CountUp side by side. Celebrate alone adds the prize to
 * the balance, while CountUp only animates the label. The spinning flag decides who writes the
 * coin label, and the light routines are swapped whenever a spin begins or ends.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Fireline.Game.Frontend;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;
using GameCoins = Fireline.Game.Level.Coins;

namespace Vantrel;

/// <summary>
/// The fortune wheel: an eased spin onto one of twelve stops, the segment under the pointer and the ticking pegs
/// worked out from the wheel's angle, the light patterns, then the prize counted up and added to the balance.
/// </summary>
public sealed class FortuneWheel : Behaviour
{
    public static FortuneWheel? instance;

    /// <summary>The scene's wheel, found on first use.</summary>
    public static FortuneWheel? Instance => instance.Alive() ? instance : instance = GameObject.FindObjectOfType<FortuneWheel>();

    public UIButton? spinButton, backbutton;
    public UIText? coinsText, selectedText;
    public Transform? wheelToRotate, wheelPartsParent, lightsParent;
    public GameObject? winParticles;

    /// <summary>Not used by the wheel.</summary>
    public TimerForSpin? timer4Spin;

    public int _selectReward;
    /// <summary>
    /// A copy of the balance for display and the price check; the stored balance lives in
    /// GameCoins.
    /// </summary>
    public int _coins;

    /// <summary>Coin price of a spin; a spin is free.</summary>
    public int cost;

    /// <summary>Steps of the idle light pattern.</summary>
    public int count;

    public bool spinning;
    public float anglePerReward, anglePerLight;
    public WheelPart[] wheelParts = [];
    public DotLight[] lightObjs = [];
    public Texture?[] dots = [];
    public AudioSource[] audSource = [];

    /// <summary>
    /// Must stay longer than CountUpSeconds: when the celebration ends, spinning goes false and
    /// OnFrame writes the coin label again, which would clash with a count-up still running.
    /// </summary>
    private const float CelebrationSeconds = 2.5f;
    private const float CountUpSeconds = 1.5f;
    /// <summary>
    /// The light patterns loop without end, so their handles are kept for SwitchLights to stop.
    /// </summary>
    private readonly List<RoutineHandle> _lightRoutines = new();
    private FortuneWheelConfig? _config;
    private int[] _prizes = [];
    /// <summary>
    /// The last angle given to TurnTo. It keeps the full turns after a stop, until the next Rotate
    /// reduces it.
    /// </summary>
    private float _angle;

    public int Coins
    {
        get => _coins;
        set
        {
            _coins = value;
            if (coinsText.Alive()) coinsText!.Text = FortuneWheelConfig.GetValueFormated(value);
        }
    }

    /// <summary>The segment of the prize, kept inside the prize list.</summary>
    public int SelectedReward
    {
        get => _selectReward;
        set
        {
            _selectReward = Math.Clamp(value, 0, Math.Max(0, rewardCount - 1));
            if (!selectedText.Alive()) return;
            // Shows a prize only during a spin. Assigning the same segment again still refreshes
            // the text, which is how the label gets cleared.
            selectedText!.Text = spinning && _selectReward < _prizes.Length ? FortuneWheelConfig.GetValueFormated(_prizes[_selectReward]) : "";
        }
    }

    public int rewardCount => _prizes.Length;
    public int lightCount => lightObjs.Length;

    protected override void OnCreate()
    {
        _config = FortuneWheelConfig.Instance;
        // Leaving here keeps _prizes empty, so rewardCount is 0, clicks are ignored and the
        // division below is never reached.
        if (_config is null || _config.prizes is not { Length: > 0 })
        {
            Log.Warning($"FortuneWheel on '{Name}': there is no prize list; the wheel does not spin.");
            return;
        }
        _prizes = _config.prizes;
        dots = _config.illuminatiDots ?? [];
        Coins = GameCoins.Balance;
        if (spinButton.Alive())
        {
            var scene = spinButton!.OnClick;
            // Wraps the handler set in the scene: the spin is tried first, then the old handler
            // runs, even when the spin was refused.
            spinButton.OnClick = c =>
            {
                onClickSpinNow();
                scene?.Invoke(c);
            };
        }
        spinning = false;
        // Whole-number division: 12 prizes give 30 degrees and 8 give 45. PlaceSegments, Spin and
        // TurnTo rely on it, so it is set before them.
        anglePerReward = 360 / rewardCount;
        PlaceSegments();
        PlaceLights();
        audSource = new AudioSource[5];
        for (int i = 0; i < audSource.Length; i++) audSource[i] = GameObject.AddComponent<AudioSource>();
        IdleLights();
    }

    protected override void OnStart()
    {
        instance = this;
    }

    // While a spin runs the label belongs to the count-up; the copy catches up at the payout.
    protected override void OnFrame()
    {
        if (!spinning) Coins = GameCoins.Balance;
    }

    /// <summary>The spin button: a spin while the gate has a free turn, which it then takes.</summary>
    public void onClickSpinNow()
    {
        // The running spin and the gate are checked before the price, so a refused click costs
        // nothing. A cost of 0 skips TrySpend.
        if (spinning || rewardCount == 0) return;
        var gate = adspin.instance;
        if (gate.Alive() && !gate!.ispining) return;
        if (Coins < cost || (cost > 0 && !GameCoins.TrySpend(cost))) return;
        Coins = GameCoins.Balance;
        Spin();
        if (gate.Alive()) gate!.onclick();
    }

    /// <summary>
    /// Uses the first source that is not playing, so ticks can overlap; when all are busy the tick
    /// is dropped.
    /// </summary>
    public void PlayHitClip()
    {
        foreach (var source in audSource)
        {
            if (!source.Alive() || source.IsPlaying) continue;
            source.Clip = _config?.tingSound;
            source.Play();
            return;
        }
    }

    /// <summary>A peg's contact: the tick (the sprite is not used).</summary>
    public void HitStart(UIImage? sprite) => PlayHitClip();

    private void Spin()
    {
        if (spinning) return;
        int stop = Rand.Range(0, 12);
        SpinLights();
        // An absolute angle, whatever the wheel's present one. With 12 prizes, 8 turns and stop 5
        // it is 2880 + 150 = 3030.
        float target = _config!.speedMultiplier * 360f + anglePerReward * stop;
        StartRoutine(Rotate(target));
    }

    private IEnumerator Rotate(float target)
    {
        spinning = true;
        if (backbutton.Alive()) backbutton!.Interactable = false;
        float start = Mathx.Repeat(_angle, 360f);
        // Drops the full turns of the last spin, 3030 becoming 150, so that TurnTo measures its
        // first step from there and not from 3030.
        _angle = start;
        float seconds = _config!.duration;
        var curve = _config.animationCurve ?? (t => t);
        // A duration of 0 skips the loop and its division, and the wheel goes straight to the
        // target.
        for (float elapsed = 0f; elapsed < seconds; elapsed += Time.Delta)
        {
            TurnTo(start + (target - start) * curve(elapsed / seconds));
            yield return null;
        }
        // The loop ends before the fraction reaches 1, so the exact target is set here;
        // SelectedReward is final only after this.
        TurnTo(target);
        StartRoutine(Celebrate());
        // Sets the field and not the property, because the property would write the label that
        // CountUp takes over.
        _coins = GameCoins.Balance;
        StartRoutine(CountUp(_coins, _coins + _prizes[SelectedReward]));
    }

    // The segment under the pointer and the pegs passed on the way come from the angle, so no frame misses one.
    private void TurnTo(float angle)
    {
        // Read before _angle is overwritten, since the pegs are counted between the two angles. At
        // most one tick per audio source is played, however many pegs a slow frame passes.
        float from = _angle;
        _angle = angle;
        if (wheelToRotate.Alive()) wheelToRotate!.LocalEulerAngles = new Vector3(0f, 0f, angle);
        SelectedReward = WheelContact.SegmentAt(angle, anglePerReward);
        int pegs = Math.Min(WheelContact.PegCrossings(from, angle, anglePerReward, anglePerReward / 2f), audSource.Length);
        for (int i = 0; i < pegs; i++) PlayHitClip();
    }

    private IEnumerator Celebrate()
    {
        winParticles?.SetActive(true);
        yield return WaitSeconds.For(CelebrationSeconds);
        winParticles?.SetActive(false);
        if (backbutton.Alive()) backbutton!.Interactable = true;
        IdleLights();
        // Must come before SelectedReward is reset below, whose setter empties the label only when
        // no spin runs. The prize is read before that reset, which would otherwise pay segment 0.
        spinning = false;
        if (adspin.instance.Alive() && adspin.instance!.ispining && spinButton.Alive()) spinButton!.Interactable = Coins >= cost;
        // Added to the stored balance as it stands now, so coins granted during the spin are kept.
        int prize = _prizes[SelectedReward];
        if (prize > 0) GameCoins.Add(prize);
        Coins = GameCoins.Balance;
        SelectedReward = 0;
    }

    private IEnumerator CountUp(int from, int to)
    {
        if (!coinsText.Alive()) yield break;
        coinsText!.Text = from.ToString(CultureInfo.InvariantCulture);
        for (float elapsed = 0f; elapsed < CountUpSeconds; elapsed += Time.Delta)
        {
            // From 1200 to 1700 the label reads 1,450 halfway. The cast cuts off fractions, and
            // the exact end value is written after the loop.
            coinsText.Text = FortuneWheelConfig.GetValueFormated((int)(from + (to - from) * Mathx.Clamp01(elapsed / CountUpSeconds)));
            yield return null;
        }
        coinsText.Text = FortuneWheelConfig.GetValueFormated(to);
    }

    private void PlaceSegments()
    {
        var parts = wheelPartsParent.Alive() ? wheelPartsParent!.GetComponentsInChildren<WheelPart>() : [];
        if (parts.Length > rewardCount)
        {
            Log.Warning($"FortuneWheel on '{Name}': {parts.Length} segments for {rewardCount} prizes; the segments are not placed.");
            return;
        }
        wheelParts = parts;
        // Segments are laid out against the wheel's turn: with 12 prizes segment 5 sits at -150,
        // and a wheel stopped at 150 brings it back to 0. Segment i therefore stands for prize i.
        for (int i = 0; i < parts.Length; i++) parts[i].Transform.LocalEulerAngles = new Vector3(0f, 0f, -(anglePerReward * i));
    }

    // The ring has seven slots more than lights; slots 7 to 13 stay empty.
    private void PlaceLights()
    {
        var lights = lightsParent.Alive() ? lightsParent!.GetComponentsInChildren<DotLight>() : [];
        if (lights.Length < 7)
        {
            Log.Warning($"FortuneWheel on '{Name}': {lights.Length} lights, under the 7 the ring needs; the lights stay dark.");
            return;
        }
        // Set only once the count is enough; otherwise lightCount stays 0 and no pattern starts.
        lightObjs = lights;
        anglePerLight = 360 / (lights.Length + 7);
        for (int i = 0; i < lights.Length; i++)
        {
            // Light 6 takes slot 6 and light 7 slot 14. With 29 lights there are 36 slots of 10
            // degrees, and the last light is in slot 35.
            int slot = i < 7 ? i : i + 7;
            lights[i].Transform.LocalEulerAngles = new Vector3(0f, 0f, -(anglePerLight * slot));
        }
    }

    private void SpinLights()
    {
        SwitchLights();
        if (lightCount == 0) return;
        foreach (int start in (ReadOnlySpan<int>)[0, 10, 20]) _lightRoutines.Add(StartRoutine(Chaser(start)));
    }

    private void IdleLights()
    {
        SwitchLights();
        if (lightCount > 0) _lightRoutines.Add(StartRoutine(Idle()));
    }

    /// <summary>
    /// Darkens the ring after stopping the routines, because a pattern stopped halfway leaves its
    /// lights on.
    /// </summary>
    private void SwitchLights()
    {
        foreach (var routine in _lightRoutines) StopRoutine(routine);
        _lightRoutines.Clear();
        for (int i = 0; i < lightCount; i++) Light(i, false);
    }

    private IEnumerator Chaser(int i)
    {
        while (true)
        {
            yield return WaitSeconds.For(0.05f);
            // Lights go in pairs, so i + 1 must exist too. A start beyond the ring, such as 20 on
            // a ring of 12, falls back to 0.
            if (i < lightCount - 1)
            {
                Light(i, true);
                Light(i + 1, true);
                yield return WaitSeconds.For(0.1f);
                Light(i, false);
                Light(i + 1, false);
                i += 2;
            }
            else i = 0;
        }
    }

    private IEnumerator Idle()
    {
        bool swapped = false;
        while (true)
        {
            yield return WaitSeconds.For(0.2f);
            count++;
            // The limit is drawn anew at each step, from 10 to 29: the first nine steps always
            // blink, and the sweep comes by the 29th at the latest.
            if (count < Rand.Range(10, 30))
            {
                for (int i = 0; i < lightCount; i++) Light(i, (i % 2 == 0) != swapped);
                swapped = !swapped;
                continue;
            }
            // One light runs round the ring, and each goes dark behind it, which also wipes the
            // last blink pattern.
            for (int i = 0; i < lightCount; i++)
            {
                Light(i, true);
                yield return WaitSeconds.For(0.05f);
                Light(i, false);
                yield return null;
            }
            count = 0;
        }
    }

    private void Light(int index, bool on)
    {
        var image = lightObjs[index].spRend;
        if (!image.Alive()) return;
        int picture = on ? 1 : 0;
        // With no picture for this state the sprite stays as it is, and the colour alone shows on
        // or off.
        if (picture < dots.Length && dots[picture] is { } sprite) image!.Sprite = sprite;
        image!.Color = on ? Color.White : new Color(0.35f, 0.3f, 0.2f);
    }
}
