using System.Numerics;
using Fireline.Game.Level;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;

namespace Fireline.Game.Frontend;

/// <summary>
/// The spin wheel: a weighted pick of a slice, full-speed turns, then a linear slow-down onto the slice's centre with
/// the pointer handle flicking (and ticking) once per slice, and the slice's coins paid at the stop.
/// </summary>
public partial class SpinWheelManager : Behaviour
{
    /// <summary>One slice of the wheel.</summary>
    public sealed class SpinItem
    {
        public string text = "";
        public Texture? icon;
        public int chance = 1;
        public Color color = new(1f, 1f, 1f, 1f);
    }

    /// <summary>Coins of each slice in payout order; slice 1 is the empty one.</summary>
    public static readonly int[] SliceCoins = [1000, 0, 7500, 250, 10000, 200, 2500, 100, 5000, 50, 25000, 500];

    public const int SorrySlice = 1;

    public static SpinWheelManager? instance;

    public List<SpinItem> items = new();
    public Transform? wheel, handle;
    public UIButton? startButton;
    public ParticleSystem? happyParticle;
    public AudioSource? beepAudio, winAudio;
    public bool reverseWheelRotation, reverseHandleRotation;
    public float spinSpeed = 400f;
    public float minSpinSpeed = 40f;
    public int spinRounds = 7;

    /// <summary>The last spin landed on the empty slice; cleared when the result panel closes.</summary>
    public bool sorry;

    public int selectedItem;

    private bool isSpinning, isSpinningFianl;
    private float itemDegree;
    private int mSpinCount;
    private float rotationSpin, finalRotation, mFinalSpinSpeed;
    private bool tickSFXPlayed;

    protected override void OnEnable() => instance = this;

    protected override void OnStart()
    {
        if (items.Count > 0) itemDegree = 360f / items.Count;
    }

    /// <summary>The start button: a spin when none runs and the gate has a free turn, which it then takes.</summary>
    public virtual void OnSpinButtonClick()
    {
        if (IsWheelSpinning()) return;
        var gate = spintimer.instance;
        if (gate.Alive() && !gate!.ispining) return;
        if (!Spin()) return;
        if (!gate.Alive()) return;
        if (gate!.backbutton.Alive()) gate.backbutton!.Interactable = false;
        gate.onclick();
    }

    public bool IsWheelSpinning() => isSpinning || isSpinningFianl;

    /// <summary>Starts a spin onto a weighted pick; false, and nothing started, when the wheel cannot spin.</summary>
    public bool Spin()
    {
        if (items.Count < 3 || spinRounds < 3 || !(spinSpeed > 0f) || !(minSpinSpeed > 0f))
        {
            Log.Warning($"SpinWheelManager on '{Name}': {items.Count} slices, {spinRounds} rounds, speeds {spinSpeed}/{minSpinSpeed}; the wheel does not spin.");
            return false;
        }
        int pick = PickItem(Rand.Range(0, 1000));
        if (pick < 0) return false;
        if (startButton.Alive()) startButton!.Interactable = false;
        itemDegree = 360f / items.Count;
        mSpinCount = 0;
        rotationSpin = 0f;
        ResetAngles();
        selectedItem = pick;
        tickSFXPlayed = false;
        isSpinning = isSpinningFianl = true;
        finalRotation = -(selectedItem + 0.5f) * itemDegree;
        return true;
    }

    /// <summary>
    /// The slice a draw r in [0, 1000) picks: each slice takes a share of the thousand by its chance, in wheel order;
    /// chances that are all 0 count 1 each; a negative chance picks nothing (-1, an error).
    /// </summary>
    public int PickItem(int r)
    {
        long total = 0;
        foreach (var item in items)
        {
            if (item.chance < 0)
            {
                Log.Error($"SpinWheelManager on '{Name}': a slice has the negative chance {item.chance}; the wheel does not spin.");
                return -1;
            }
            total += item.chance;
        }
        bool even = total == 0;
        if (even) total = items.Count;
        double running = 0;
        for (int i = 0; i < items.Count; i++)
        {
            running += 1000.0 / total * (even ? 1 : items[i].chance);
            if (running > r) return i;
        }
        return items.Count - 1;
    }

    protected override void OnFrame()
    {
        if (!IsWheelSpinning()) return;
        float dt = Time.Delta;
        if (isSpinning)
        {
            rotationSpin -= spinSpeed * dt;
            if (rotationSpin <= -360f)
            {
                rotationSpin += 360f;
                mSpinCount++;
                if (mSpinCount == spinRounds - 2)
                {
                    rotationSpin = 0f;
                    isSpinning = false;
                    mFinalSpinSpeed = spinSpeed;
                }
            }
        }
        else
        {
            float travelled = (mSpinCount - spinRounds) * 360f + 720f - rotationSpin;
            mFinalSpinSpeed = minSpinSpeed + (spinSpeed - minSpinSpeed) * (1f - travelled / (720f - finalRotation));
            rotationSpin -= dt * mFinalSpinSpeed;
            if (mSpinCount < spinRounds)
            {
                if (rotationSpin <= -360f)
                {
                    rotationSpin += 360f;
                    mSpinCount++;
                }
            }
            else if (rotationSpin <= finalRotation)
            {
                isSpinningFianl = false;
                Turn(rotationSpin);
                OnFinishedSpin();
                return;
            }
        }
        Turn(rotationSpin);
    }

    private void ResetAngles()
    {
        if (wheel.Alive()) wheel!.LocalEulerAngles = Vector3.Zero;
        if (handle.Alive()) handle!.LocalEulerAngles = Vector3.Zero;
    }

    // The wheel follows the angle; the handle flicks out and back over the first half of each slice, ticking once.
    private void Turn(float angle)
    {
        if (wheel.Alive()) wheel!.LocalEulerAngles = new Vector3(0f, 0f, (reverseWheelRotation ? -1f : 1f) * angle);
        if (!handle.Alive() || !(itemDegree > 0f)) return;
        float r = -(angle % -itemDegree);
        float q = itemDegree / 4f, h = itemDegree / 2f;
        if (r > h)
        {
            tickSFXPlayed = false;
            r = h;
        }
        float sign = reverseHandleRotation ? -1f : 1f;
        float tilt;
        if (r <= q)
        {
            tilt = sign * 45f * r / q;
            if (!tickSFXPlayed)
            {
                beepAudio?.Play();
                tickSFXPlayed = true;
            }
        }
        else tilt = sign * (45f - 45f * (r - q) / q);
        handle!.LocalEulerAngles = new Vector3(0f, 0f, tilt);
    }

    /// <summary>The stop: the slice paid, the buttons unlocked, the result panel on its way.</summary>
    public virtual void OnFinishedSpin()
    {
        Pay(selectedItem);
        happyParticle?.Play();
        if (startButton.Alive()) startButton!.Interactable = true;
        var gate = spintimer.instance;
        if (gate.Alive())
        {
            if (gate!.backbutton.Alive()) gate.backbutton!.Interactable = true;
            gate.panelon();
        }
        winAudio?.Play();
    }

    private void Pay(int slice)
    {
        if (slice == SorrySlice) sorry = true;
        else if (slice >= 0 && slice < SliceCoins.Length) Coins.Add(SliceCoins[slice]);
    }

    /// <summary>Writes the chosen slice's text into the gate's result label.</summary>
    public void showresult()
    {
        var gate = spintimer.instance;
        if (!gate.Alive() || !gate!.coinstext.Alive() || selectedItem < 0 || selectedItem >= SliceCoins.Length) return;
        gate.coinstext!.Text = selectedItem == SorrySlice
            ? "Better Luck Next Time"
            : "You Won " + SliceCoins[selectedItem].ToString(System.Globalization.CultureInfo.InvariantCulture) + " coins";
    }
}
