/*
 * Checks buttons, toggles, sliders and text fields as a player meets them. The tests show a small
 * page, send taps, keys or text through the running game, and then compare the values, the
 * callbacks or the pixels on the screen. Positions count from the middle of the screen, so a
 * control without a position is hit at the origin. Where a look changes over time, some frames
 * must pass before the pixels are read.
 */
using SkiaSharp;

namespace PellinoMagnar.Tests;

public class ControlTests
{
    [Fact]
    public void A_disabled_button_swallows_the_tap_and_turns_grey_except_for_its_text()
    {
        using Player game = Page.Show("""
            <Button name="Behind" size="600" />
            <Image name="Buy" size="300 100" color="#0F0"><Button /><Text name="Price" value="8" color="#F00" /></Image>
            """);
        string taps = "";
        Button buy = game.Root.Require<Button>("Buy");
        // Both handlers add to one text, so it shows which button answered and how often.
        buy.OnClick = () => taps += "buy";
        game.Root.Require<Button>("Behind").OnClick = () => taps += "behind";

        game.Tap("Buy");
        buy.Interactable = false;
        // The tap hits the middle, where both buttons lie. The text stays at "buy" only if the
        // disabled button neither answers nor lets the tap through to the one behind.
        game.TapAt(default);

        Assert.Equal("buy", taps);
        Assert.DoesNotContain(game.Look(buy.Node.Rect), pixel => pixel.Green > pixel.Red);
        // Pure red is left only by the price, which must keep its colour while the green image
        // behind it turns grey.
        Assert.Contains(game.Look(buy.Node.Rect), pixel => pixel is { Red: > 200, Green: 0 });

        buy.Interactable = true;
        // The pointer is taken away and ten frames pass so that neither hovering nor a change of
        // colour under way tints the image. The point at 100 is inside the image, whose half width
        // is 150, but clear of the price.
        game.Input.SendPointerLeave();
        game.Frames(10);
        Assert.Equal(SKColors.Lime, game.Look(100, 0));
    }

    [Fact]
    public void One_tab_of_a_group_is_on_and_a_lone_toggle_flips()
    {
        using Player game = Page.Show("""
            <ToggleGroup name="Tabs">
              <Toggle name="A" size="100" isOn="true" check="Check"><Image name="Check" /></Toggle>
              <Toggle name="B" size="100" pos="200 0" check="Check"><Image name="Check" /></Toggle>
            </ToggleGroup>
            <Toggle name="Lone" size="100" pos="0 300" />
            """);
        List<string> told = [];
        foreach (Toggle toggle in game.Root.GetAllInChildren<Toggle>())
            toggle.OnValueChanged = isOn => told.Add(toggle.Node.Name + (isOn ? "+" : "-"));

        // The second tap on B must change and report nothing, because a group keeps one tab on.
        // The lone toggle has no group and goes on and off again.
        foreach (string path in (string[])["Tabs/B", "Tabs/B", "Lone", "Lone"])
            game.Tap(path);
        // The toggles have no image but their check marks, so a single image found means a single
        // mark showing.
        Assert.Equal("Page/Tabs/B/Check", Assert.Single(game.Root.GetAllInChildren<Image>()).Node.Path);

        // Turning A on silently must still turn B off, but neither change may reach the handlers;
        // the list checked below therefore has no further entries.
        game.Root.Require<Toggle>("Tabs/A").SetIsOnSilently(true);
        Assert.Equal("Page/Tabs/A/Check", Assert.Single(game.Root.GetAllInChildren<Image>()).Node.Path);
        Assert.Equal(["A-", "B+", "Lone+", "Lone-"], told);
    }

    [Fact]
    public void A_disabled_tab_that_is_on_keeps_its_colour_dimmed_and_the_others_turn_grey()
    {
        using Player game = Page.Show("""
            <ToggleGroup name="Tabs">
              <Image name="A" size="100" color="#FFC000"><Toggle isOn="true" interactable="false" /></Image>
              <Image name="B" size="100" pos="200 0" color="#FFC000"><Toggle interactable="false" /></Image>
            </ToggleGroup>
            """);
        game.Frames(2);

        SKColor chosen = game.Look(0, 0), other = game.Look(200, 0);
        // The colour #FFC000 has a red of 255 and a blue of 0. A clear lead of red shows that the
        // hue was kept, and a red below 255 that it was dimmed.
        Assert.True(chosen.Red > chosen.Blue + 100 && chosen.Red < 0xFF, $"chosen: {chosen}");
        Assert.True(other.Red == other.Green && other.Green == other.Blue, $"other: {other}");
    }

    [Fact]
    public void A_gauge_shows_its_value_and_lets_taps_through()
    {
        using Player game = Page.Show("""
            <Button name="Boost" size="600 200">
              <Slider name="Bar" size="400 40" value="0.25"><Node name="Fill" anchor="stretch" /></Slider>
            </Button>
            """);
        int taps = 0;
        game.Root.Require<Button>("Boost").OnClick = () => taps++;
        Slider bar = game.Root.Require<Slider>("Boost/Bar");
        // A quarter of the width of 400.
        Assert.Equal(100, bar.Fill!.Width);

        // A value that is not a number must count as empty, or it would spread into the width of
        // the fill.
        bar.Value = float.NaN;
        game.Tap("Boost/Bar");
        Assert.Equal((1, 0), (taps, bar.Fill.Width));
    }

    [Fact]
    public void A_text_field_edits_at_the_caret_within_its_limit_and_keeps_the_back_key()
    {
        using Player game = Page.Show("""<TextField name="Field" size="600 100" limit="6" value="ab😀" />""");
        TextField field = game.Root.Require<TextField>("Field");
        game.Runtime.Device.Clipboard = "1\r\n2345678";

        game.Tap("Field");
        // Backspace removes the emoji whole, though it is two chars, and leaves "ab". After Home,
        // Backspace has nothing to delete and Delete takes the "a". Pasting drops the line break,
        // and of the eight digits only five fit before the "b" within the limit of 6. Escape ends
        // the editing, so the text sent afterwards is ignored.
        foreach (Key key in (Key[])[Key.Backspace, Key.Home, Key.Backspace, Key.Delete, Key.Paste, Key.Escape])
            game.Input.SendKey(key);
        game.Input.SendText("late");
        game.Frames();

        Assert.Equal("12345b", field.Value);
        // The field uses up the key, so the rest of the game must not see it and go back as well.
        Assert.False(game.Input.WentDown(Key.Escape));
    }

    [Fact]
    public void The_syllable_being_composed_is_shown_and_still_there_when_OK_is_tapped()
    {
        using Player game = Page.Show("""
            <TextField name="Field" size="600 100" /><Button name="Ok" size="100" pos="0 -300" />
            """);
        TextField field = game.Root.Require<TextField>("Field");
        string? entered = null;
        game.Root.Require<Button>("Ok").OnClick = () => entered = field.Value;

        field.Focus();
        game.Input.SendComposition("한");
        // The finished syllable takes the place of the one being composed instead of following it.
        game.Input.SendText("하");
        game.Input.SendComposition("늘");
        // While a syllable is being composed, Backspace must not delete the finished text before
        // it.
        game.Input.SendKey(Key.Backspace);
        game.Frames();
        Assert.Equal("하늘", field.Node.GetInChildren<Text>()!.Value);

        game.Tap("Ok");
        // The handler of the button has to find the last syllable in the value although no text
        // event ever finished it.
        Assert.Equal("하늘", entered);
    }
}
