using System.Globalization;
using Fireline.Game.Player;
using Fireline.Platform.Core;
using Fireline.Platform.Input;
using Fireline.Platform.Prefs;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;

namespace Fireline.Game.Level;

/// <summary>
/// The HUD's two gun buttons: the primary gun by "SelectedGun", the secondary guns in turn, their pictures and glows,
/// the primary gun's reload on the way back, and the short locks of both buttons after a reload or a shot.
/// Every gun is shown through the inventory, so the gun in hand is always its current one.
/// </summary>
public sealed partial class GameManager
{
    public const float ReloadLockSeconds = 4.5f, FireLockSeconds = 3f;

    /// <summary>The gun classes reloaded on the way back to the primary gun, by gun index 0-5.</summary>
    private static readonly string[] PrimaryReloads = ["genericShooter", "RPG", "minigun", "genericShooter", "machinegun", "shotgun"];

    private readonly ButtonLock _reloadLock = new(ReloadLockSeconds), _fireLock = new(FireLockSeconds);

    /// <summary>Shows the stored primary gun, its picture on the primary button and the primary button's glow.</summary>
    public void gunscheck()
    {
        if (Guns.Length == 0 && gunsimages.Length == 0)
        {
            Log.Info("gunscheck: this level has no gun buttons.");
            return;
        }
        gunsno = Prefs.GetInt(PrefKeys.SelectedGun, 0);
        var picture = gunsimage.Alive() ? gunsimage!.GetComponent<UIImage>() : null;
        if (gunsno >= 0 && gunsno < gunsimages.Length && gunsimages[gunsno] is not null)
        {
            if (picture is not null) picture.Sprite = gunsimages[gunsno];
        }
        else Log.Warning($"gunsimages has no picture for gun {gunsno}; the primary button keeps its picture.");
        if (ValidPrimary()) ShowGun(Guns[gunsno]!, readyIfSwitching: false);
        else Log.Warning("Invalid gunsno index or Guns[gunsno] is null");
        glow1?.SetActive(true);
    }

    /// <summary>The secondary button: the current secondary gun on the first press, the next one (wrapping) after.</summary>
    public void minigun()
    {
        if (secndryguns.Length == 0)
        {
            Log.Warning("secndryguns is empty; the secondary button has no gun to show.");
            return;
        }
        int i = index;
        if (i >= 0 && i < secndryguns.Length - 1)
        {
            if (!firsttime)
            {
                firsttime = true;
                ShowSecondary(i);
            }
            else
            {
                index = i + 1;
                SecondaryPicture(i + 1);
                ShowSecondary(i + 1);
            }
        }
        else
        {
            index = 0;
            SecondaryPicture(0);
            ShowSecondary(0);
        }
        glow1?.SetActive(false);
        glow2?.SetActive(true);
        machinegun = true;
        gunissue = true;
    }

    /// <summary>The primary button, while a secondary gun is in hand: the primary gun back, reloaded when a secondary was used.</summary>
    public void realgun()
    {
        if (!gunissue) return;
        gunissue = false;
        if (Guns is null) Log.Error("Guns array is null!");
        else if (ValidPrimary()) ShowGun(Guns[gunsno]!, readyIfSwitching: true);
        else Log.Warning("Invalid gunsno index or Guns[gunsno] is null");
        if (glow1 is null) Log.Warning("glow1 is not assigned!");
        else glow1.SetActive(true);
        if (glow2 is null) Log.Warning("glow2 is not assigned!");
        else glow2.SetActive(false);
        if (index < 0 || index >= secndryguns.Length) Log.Warning("secndryguns is null or index is out of range");
        else if (secndryguns[index] is null) Log.Warning(string.Format(CultureInfo.InvariantCulture, "secndryguns[{0}] is null", index));
        else if (!IsPrimary(secndryguns[index]!)) secndryguns[index]!.SetActive(false);
        firsttime = false;
        if (!machinegun) return;
        ReloadPrimary();
        machinegun = false;
    }

    /// <summary>Scene-bound: the next gun of the list with its picture, wrapping to the first.</summary>
    public void GunsChange()
    {
        if (Guns.Length == 0)
        {
            Log.Warning("Guns is empty; there is no gun to change to.");
            return;
        }
        if (gunsIndex >= 0 && gunsIndex < Guns.Length - 1)
        {
            gunsIndex++;
            getgunIndex = gunsIndex;
            foreach (var image in GunsImage) image?.SetActive(false);
        }
        else
        {
            if (gunsIndex >= 0 && gunsIndex < GunsImage.Length) GunsImage[gunsIndex]?.SetActive(false);
            gunsIndex = 0;
        }
        if (Guns[gunsIndex] is { } gun) ShowGun(gun, readyIfSwitching: true);
        if (gunsIndex < GunsImage.Length) GunsImage[gunsIndex]?.SetActive(true);
    }

    /// <summary>Scene-bound: the stored primary gun alone.</summary>
    public void gameplaygunchange()
    {
        if (ValidPrimary()) ShowGun(Guns[gunsno]!, readyIfSwitching: true);
        else Log.Warning("Invalid gunsno index or Guns[gunsno] is null");
    }

    /// <summary>Scene-bound: switches an object back on.</summary>
    public void TurnHandsBackOn(GameObject? obj) => obj?.SetActive(true);

    // ---- showing guns ----

    private bool ValidPrimary() => Guns is not null && gunsno >= 0 && gunsno < Guns.Length && Guns[gunsno].Alive();

    private bool IsPrimary(GameObject gun) => ValidPrimary() && Guns[gunsno] == gun;

    /// <summary>
    /// Shows one gun and hides every other through the inventory when the gun is one of its guns; a switch already
    /// bringing that gun out is left to finish unless the button asks for it now.
    /// </summary>
    private void ShowGun(GameObject gun, bool readyIfSwitching)
    {
        var selector = PlayerInventory();
        int slot = selector is null ? -1 : Array.IndexOf(selector.GamePlayGuns, gun.Transform);
        if (selector is not null && slot >= 0)
        {
            if (!readyIfSwitching && selector.SwitchingTo == slot) return;
            selector.ShowNow(slot);
            return;
        }
        foreach (var other in Guns)
            if (other is not null && other != gun) other.SetActive(false);
        foreach (var other in secndryguns)
            if (other is not null && other != gun) other.SetActive(false);
        gun.SetActive(true);
    }

    private void ShowSecondary(int i)
    {
        var gun = secndryguns[i];
        if (gun is null)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "secndryguns[{0}] is null", i));
            return;
        }
        ShowGun(gun, readyIfSwitching: true);
        secndrygunsimg?.SetActive(true);
    }

    private void SecondaryPicture(int i)
    {
        var picture = secndrygunsimg.Alive() ? secndrygunsimg!.GetComponent<UIImage>() : null;
        if (picture is not null && i < secndrygunsimgs.Length && secndrygunsimgs[i] is Texture texture) picture.Sprite = texture;
    }

    /// <summary>Reloads the gun class of the primary gun's index: the one on that gun first, else the first in the scene.</summary>
    private void ReloadPrimary()
    {
        if (gunsno < 0 || gunsno >= PrimaryReloads.Length)
        {
            Log.Warning("Invalid gunsno value: " + gunsno.ToString(CultureInfo.InvariantCulture));
            return;
        }
        string kind = PrimaryReloads[gunsno];
        var gun = ValidPrimary() ? FindGunClass(Guns[gunsno]!.GetComponents<Behaviour>(), kind) : null;
        gun ??= FindGunClass(GameObject.FindObjectsOfType<Behaviour>(), kind);
        if (gun is null)
        {
            Log.Warning(kind + " not found in scene");
            return;
        }
        // The gun has just come out and plays its ready clip: its reload starts on the first frame one may.
        if (gun is genericShooter shooter) shooter.RewardReload();
        else gun.GameObject.SendMessage("reload");
    }

    // The gun family's classes are matched by their names, so every gun of the list is reached by the one table.
    private static Behaviour? FindGunClass(Behaviour[] candidates, string kind)
    {
        foreach (var candidate in candidates)
            if (string.Equals(candidate.GetType().Name, kind, StringComparison.Ordinal)) return candidate;
        return null;
    }

    // ---- button locks ----

    /// <summary>Once a frame: a held "Reload" locks both gun buttons for 4.5 s, a held "Fire1" for 3 s.</summary>
    private void GunButtonLocks()
    {
        float now = Time.Now;
        bool changed = _reloadLock.Update(Input.GetButton("Reload"), now) | _fireLock.Update(Input.GetButton("Fire1"), now);
        if (!changed) return;
        bool interactable = !_reloadLock.Locked && !_fireLock.Locked;
        SetInteractable(primary, interactable);
        SetInteractable(secondary, interactable);
    }

    private static void SetInteractable(GameObject? button, bool interactable)
    {
        var ui = button.Alive() ? button!.GetComponent<UIButton>() : null;
        if (ui is not null) ui.Interactable = interactable;
    }

    /// <summary>
    /// One lock of the gun buttons: a held frame starts it when none runs; it ends its own time later, and a hold
    /// lasting past that end does not start another until the button is let go.
    /// </summary>
    private sealed class ButtonLock(float seconds)
    {
        private float _endsAt;
        private bool _heldThroughEnd;

        public bool Locked { get; private set; }

        /// <summary>True when the lock started or ended this frame.</summary>
        public bool Update(bool held, float now)
        {
            if (!held) _heldThroughEnd = false;
            if (Locked)
            {
                if (now < _endsAt) return false;
                Locked = false;
                _heldThroughEnd = held;
                return true;
            }
            if (!held || _heldThroughEnd) return false;
            Locked = true;
            _endsAt = now + seconds;
            return true;
        }
    }
}
