using Fireline.Platform.Core;
using Fireline.Platform.UI;

namespace Fireline.Desktop;

/// <summary>
/// The buttons a smoke run clicks (--click): the first after <see cref="FramesApart"/> frames, each next one as many
/// frames later, so every screen on the way has settled before the next click and the screenshot.
/// </summary>
internal sealed class SmokeClicks(IReadOnlyList<string> paths)
{
    public const int FramesApart = 30;

    private int _frame;

    /// <summary>Called before each engine frame: clicks the button due at this frame, if any.</summary>
    public void BeforeFrame()
    {
        _frame++;
        if (_frame % FramesApart != 0) return;
        int index = _frame / FramesApart - 1;
        if (index < paths.Count) Click(paths[index]);
    }

    private static void Click(string path)
    {
        Behaviour? control = GameObject.Find(path)?.GetComponent<UIButton>();
        control ??= GameObject.Find(path)?.GetComponent<UIToggle>();
        if (control is null) Log.Error($"smoke: no button or toggle to click at '{path}'.");
        else if (!UIHitTest.Click(control)) Log.Error($"smoke: the button at '{path}' is not shown or not interactable.");
        else Log.Info($"smoke: clicked '{path}'.");
    }
}
