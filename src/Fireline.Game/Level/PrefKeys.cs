using System.Globalization;

namespace Fireline.Game.Level;

/// <summary>
/// Every key the game keeps in the prefs store, spelt exactly as stored (misspellings included:
/// changing one would lose the players' saved value), and the keys built from numbers.
/// </summary>
public static class PrefKeys
{
    // Mode, level and progress (ints). ModeSelected 0 terrorist, 1 zombie, 2 story (3 reads like 2);
    // SelectedMode is the mode screen's own copy; LevelNo 0..28 in modes 0 and 1; StoryLevelNo 0..9.
    public const string ModeSelected = "ModeSelected";
    public const string SelectedMode = "SelectedMode";
    public const string LevelNo = "LevelNo";
    public const string StoryLevelNo = "StoryLevelNo";
    public const string FromOpenWorld = "FromOpenWorld";
    public const string FromGamePlayHome = "FromGamePlayHome";

    // Coins and stored items (ints): the coin balance, grenades banked for the next levels, health kits.
    public const string TotalCash = "TotalCash";
    public const string Gernade = "Gernade";
    public const string Health = "health";

    // Guns (ints): the equipped and the previous gun index, the gun screen's copy of its selection.
    public const string SelectedGun = "SelectedGun";
    public const string PreviousGun = "PreviousGun";
    public const string ShowGun = "ShowGun";

    // Settings: Sound, Music and AutoShoot are 1/0 ints; the sliders and MusicValue are floats 0..1.
    public const string Sound = "Sound";
    public const string Music = "Music";
    public const string AutoShoot = "AutoShoot";
    public const string MusicSlider = "musicSlider";
    public const string SoundSlider = "soundSlider";
    public const string MusicValue = "MusicValue";

    // Profile: the display name (string), picture, flag and greeting indices, confirmed flag, character screen.
    public const string Name = "name";
    public const string Avatar = "avatar";
    public const string Flag = "flag";
    public const string Greetings = "greetings";
    public const string Open = "open";
    public const string SelectedPlayer = "SelectedPlayer";

    // First-run flags and markers (ints, 0 until set), including the ones written but never read.
    public const string Tutorial = "tutorial";
    public const string TutorialGameplay2 = "tutorialGameplay2";
    public const string PrivacyPanel = "privacyPanel";
    public const string PrivacyEventFired = "PrivacyEventFired";
    public const string Lottery = "lottery";
    public const string Coinss = "coinss";
    public const string LotteryTrial = "lotteryTrial";
    public const string Spin = "spin";
    public const string Alternatead = "alternatead";
    public const string Two = "two";
    public const string Videone = "videone";
    public const string Videotwo = "videotwo";
    public const string ShowModePanel = "ShowModePanel";
    public const string FirstOpen = "firstOpen";
    public const string Rated = "Rated";
    public const string Banner = "banner";
    public const string SevenDayRewardCompleted = "SevenDayRewardCompleted";

    // Read but never written, so they always read as 0.
    public const string FromGameFirst = "FromGameFirst";
    public const string TutCompletd = "TutCompletd";
    public const string ModeNum = "ModeNum";
    public const string Levels = "Levels";
    public const string Mode_no = "Mode_no";

    // Timed gates and dates. SavedDate, SavedDatee and TIMER_KEY hold general date-time text,
    // sysString binary date text, LastRewardTime round-trip text (see StoredDates); the rest are ints.
    public const string SavedDate = "SavedDate";
    public const string SavedDatee = "SavedDatee";
    public const string RewardDay = "RewardDay";
    public const string ClaimedDays = "ClaimedDays";
    public const string SysString = "sysString";
    public const string TimerKey = "TIMER_KEY";
    public const string LastReward = "LastReward";
    public const string LastRewardTime = "LastRewardTime";
    public const string DebugTime = "DebugTime";
    public const string SelectedButtonIndex = "SelectedButtonIndex";
    public const string Adsleft = "adsleft";

    // The older secondary screens: their coin balance and level index, and the consent marker.
    public const string Coins = "Coins";
    public const string Level_No = "Level_No";
    public const string PrivacyChecked = "PrivacyChecked";

    // Kept by one component for itself: the level manager's stored shoter value (int, default 1).
    public const string Shoter = "shoter";

    // Parts of the keys built from numbers.
    public const string LevelsUnlockedPrefix = "LevelsUnlocked";
    public const string GunUnlockedPrefix = "GunUnlocked";
    public const string GunPurchasedPrefix = "Gun";
    public const string GunPurchasedSuffix = "Purchased";
    public const string PlayerUnlockedPrefix = "PlayerUnlocked";
    public const string ModeNumberInfix = "mode_number is ";

    // Defaults shared by every reader: sound and music start on.
    public const int SoundDefault = 1;
    public const int MusicDefault = 1;

    /// <summary>The unlock frontier of a mode's chapter (int): level i is open when i &lt;= value.</summary>
    public static string LevelsUnlocked(int mode) => LevelsUnlockedPrefix + Digits(mode);

    /// <summary>1 when the gun is owned (int).</summary>
    public static string GunUnlocked(int index) => GunUnlockedPrefix + Digits(index);

    /// <summary>1 once the gun was bought (int).</summary>
    public static string GunPurchased(int index) => GunPurchasedPrefix + Digits(index) + GunPurchasedSuffix;

    /// <summary>1 when the character is owned (int).</summary>
    public static string PlayerUnlocked(int index) => PlayerUnlockedPrefix + Digits(index);

    /// <summary>The analytics key made of the level number and the selected mode.</summary>
    public static string ModeNumber(int levelNo, int selectedMode) => Digits(levelNo) + ModeNumberInfix + Digits(selectedMode);

    // Keys must not change with the player's culture.
    private static string Digits(int value) => value.ToString(CultureInfo.InvariantCulture);
}
