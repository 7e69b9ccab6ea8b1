/*
 * Tests the menu controls on a screen described in text, with a scrolling list of each kind of row
 * and a question that opens on top of it. The constructor switches to the menu controls and lets
 * two ticks pass, so each test begins with the first row, Ask, selected. Tests then send keys,
 * typed text or pointer moves and read the selection and the values of the controls.
 */
using Tuvik.Game.Framework.Input;
using Tuvik.Game.UI.Menus;

namespace Tuvik.Game.Tests.UI;

public sealed class MenuTests
{
    private const string Screen = """
        Screen:
          use: MenuScreen
          Menu: { cursor: Cursor }
          children:
            List:
              use: MenuList
              size: [280, 100]
              children:
                View:
                  children:
                    Rows:
                      children:
                        Ask: { use: MenuRow, clicked: "Question:SetActive(true)" }
                        Hidden: { use: MenuRow, active: false }
                        Volume: MenuSlider
                        Shake: MenuToggle
                        Fruit: { use: MenuDropDown, options: [apple, pear, plum] }
                        Name: { use: MenuField, maxLength: 4 }
                        Last: MenuToggle
            Cursor: MenuCursor
        Question:
          use: MenuScreen
          active: false
          order: 200
          Menu: { back: "SetActive(false)" }
          children:
            Yes: { use: MenuButton, at: [0, -120], clicked: "..:SetActive(false)" }
        """;

    private readonly Playtest game = Playtest.Objects(Screen);

    public MenuTests()
    {
        Current.Input.UIControl();
        game.Tick(2);
    }

    /// <summary>
    /// Throws if nothing is selected, so a lost selection fails the test at once.
    /// </summary>
    private string Selected => Get<Menu>("Screen").Selected!.Entity.Name;

    [Fact]
    public void KeysSkipHiddenRowsWrapRoundAndScroll()
    {
        game.Tap(Actions.Down);
        Assert.Equal("Volume", Selected);

        // From Volume the first press goes up to Ask, past the hidden row, and the second wraps to
        // Last. The list must then have scrolled, which the next check measures with a small
        // tolerance for rounding.
        game.Press(Actions.Up, Actions.Up);
        Assert.Equal("Last", Selected);
        Assert.True(Get<Box>("View").Bounds.Grown(0.01f).Contains(Get<Box>("Last").Bounds.Min));
    }

    [Fact]
    public void AHeldSliderRepeatsFasterAndFaster()
    {
        game.Tap(Actions.Down);
        // The hold of 104 ticks and the value 0.25 belong together: changing the delay, the step
        // or the speeding up of the repeat means working out both again.
        game.Tap(Actions.Right, ticks: 104);
        Assert.Equal(0.25f, Get<Slider>("Volume").value);
    }

    [Fact]
    public void OnlyTheLastMenuListensAndNoPressActsTwice()
    {
        var question = game.Stage.Find("Question")!;
        // Confirming Ask opens the question, and that same press must not confirm Yes as well.
        // While it is open, the key and the click meant for the screen below do nothing.
        game.Tap(Actions.UIConfirm);
        game.Tap(Actions.Down);
        game.Click(Get<Box>("Shake"));
        Assert.True(question.IsActive);
        Assert.Equal(("Ask", false), (Selected, Get<Toggle>("Shake").on));

        // The press that closes the question must not reach Ask either, or it would open again.
        game.Tap(Actions.UIConfirm);
        Assert.False(question.IsActive);
    }

    [Fact]
    public void APointerClicksDragsASliderAndScrollsWithoutClicking()
    {
        game.Click(Get<Box>("Shake"));
        Assert.Equal(("Shake", true), (Selected, Get<Toggle>("Shake").on));

        game.Drag(Get<Slider>("Volume").track, new Vector2(0.4f, 0));
        Assert.Equal(1, Get<Slider>("Volume").value);

        // Scrolled out of the view, a row takes no pointer.
        game.Click(Get<Box>("Last"));
        Assert.False(Get<Toggle>("Last").on);

        // Shake was switched on above, so if the end of this drag counted as a click it would be
        // off again.
        game.Drag(Get<Box>("Shake"), new Vector2(0, 0.2f));
        Assert.Equal((0, true), (Get<Scroller>("View").Value, Get<Toggle>("Shake").on));
    }

    [Fact]
    public void AnOpenListAndAnEditedFieldTakeTheKeys()
    {
        // Index 4 is Fruit because the hidden row counts too. Up from apple wraps to plum, index
        // 2, and is confirmed; the second time the move is dropped by Back, so 2 stays.
        Get<Menu>("Screen").Select(4);
        game.Press(Actions.UIConfirm, Actions.Up, Actions.UIConfirm, Actions.UIConfirm, Actions.Up, Actions.UIBack);
        Assert.Equal(("Fruit", 2), (Selected, Get<DropDown>("Fruit").index));

        var field = Get<TextField>("Name");
        game.Press(Actions.Down, Actions.UIConfirm);
        // With room for four characters the "k" is refused, and the backspace turns "Tuvi" into
        // "Tuv". Right then adds a letter starting at A, down turns it to B, and confirming ends
        // the editing.
        game.Type("Tuvik\b");
        game.Press(Actions.Right, Actions.Down, Actions.UIConfirm);
        Assert.Equal(("TuvB", false, false), (field.text, field.IsEngaged, game.Stage.Input.WantsText));
    }

    /// <summary>
    /// Looks only below Screen and includes Screen itself, so the question's button is not found
    /// this way. A missing name throws.
    /// </summary>
    private T Get<T>(string name)
        where T : class => game.Stage.Find("Screen")!.Subtree().First(entity => entity.Name == name).Require<T>();
}
