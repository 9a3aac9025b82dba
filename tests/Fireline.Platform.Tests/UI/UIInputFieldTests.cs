/*
 * Drives a UIInputField the way a keyboard would, one character or command at a time, and checks
 * its text, its focus and what its handlers hear. The constructor runs anew for each test and
 * wires both handlers to lists, so the order and number of calls can be compared. Focus is shared
 * by all fields through the static UIInputField.Focused, which is why some tests check it besides
 * the field's own IsFocused.
 */
using System.Numerics;
using Fireline.Platform.UI;

namespace Fireline.Platform.Tests.UI;

public sealed class UIInputFieldTests : EngineTest
{
    private readonly UIInputField _field;
    private readonly List<string> _changes = new();
    private readonly List<string> _ends = new();

    public UIInputFieldTests()
    {
        _field = UiBuild.With<UIInputField>("Name", new Vector2(400f, 300f), new Vector2(300f, 40f));
        _field.OnValueChanged = _changes.Add;
        _field.OnEndEdit = _ends.Add;
    }

    [Fact]
    public void Typing_needs_the_focus_skips_control_characters_and_stops_at_the_limit()
    {
        _field.CharacterLimit = 4;
        Assert.False(_field.TypeCharacter('x'));

        Assert.True(_field.Focus());
        // The newline and tab are dropped without using up the limit, so c and d still fit. The
        // limit then stops e and f, and '\b' is skipped as a control character and does not delete
        // anything.
        foreach (char c in "ab\ncd\tef\b") _field.TypeCharacter(c);

        Assert.Equal("abcd", _field.Text);
        Assert.Equal(["a", "ab", "abc", "abcd"], _changes);
    }

    [Fact]
    public void Backspace_removes_the_last_character_and_a_whole_surrogate_pair()
    {
        _field.Focus();
        // Enumerating a string yields UTF-16 units, so the emoji arrives as two separate
        // characters and the length becomes 1 + 2 = 3. One Backspace must remove both halves, or a
        // broken lone surrogate would stay behind.
        foreach (char c in "a\U0001F600") _field.TypeCharacter(c);
        Assert.Equal(3, _field.Text.Length);

        Assert.True(_field.Backspace());
        Assert.Equal("a", _field.Text);
        Assert.True(_field.Backspace());
        Assert.False(_field.Backspace());
        Assert.Equal("", _field.Text);
    }

    [Fact]
    public void Setting_the_text_or_lowering_the_limit_keeps_it_clean_and_short()
    {
        _field.Text = "Ra\u0007vi";
        Assert.Equal("Ravi", _field.Text);

        // Lowering the limit cuts text that is already there, not just later typing.
        _field.CharacterLimit = 2;
        Assert.Equal("Ra", _field.Text);

        _field.Text = null!;
        Assert.Equal("", _field.Text);
    }

    [Fact]
    public void Editing_ends_once_on_submit_with_the_text_typed()
    {
        _field.Focus();
        _field.TypeCharacter('Z');

        Assert.True(_field.Submit());
        // The first Submit gave up the focus, so the second has no edit to end and OnEndEdit is
        // not called again.
        Assert.False(_field.Submit());

        Assert.False(_field.IsFocused);
        Assert.Null(UIInputField.Focused);
        Assert.Equal(["Z"], _ends);
        Assert.False(_field.TypeCharacter('q'));
    }

    [Fact]
    public void Focusing_another_field_or_hiding_this_one_ends_its_edit()
    {
        var other = UiBuild.With<UIInputField>("Other", Vector2.Zero, new Vector2(100f, 40f));
        _field.Focus();
        _field.TypeCharacter('a');

        other.Focus();
        Assert.Same(other, UIInputField.Focused);
        Assert.Equal(["a"], _ends);

        _field.Focus();
        _field.GameObject.SetActive(false);
        Assert.Null(UIInputField.Focused);
        // The second edit typed nothing, yet its end is reported too, with the text the field
        // still held from the first.
        Assert.Equal(["a", "a"], _ends);
    }

    [Fact]
    public void A_field_that_is_not_interactable_takes_no_focus()
    {
        _field.Interactable = false;

        Assert.False(_field.Focus());
        Assert.False(_field.TypeCharacter('a'));
        Assert.Equal("", _field.Text);
    }
}
