/*
 * Covers the rest of the menu: sound switches, language, outgoing links and the cloud save button.
 * The tests tap through a Player and then read what reached the outside, such as the device's
 * voices and clipboard, the opened addresses or the bundle held by the server. Settings that must
 * last are checked after a stage load or a crash, because the screen alone would not show whether
 * they were kept.
 */
namespace PellinoMagnar.Tests;

public sealed class MenuTests
{
    [Fact]
    public void Each_sound_switch_silences_its_own_sounds_and_outlasts_a_stage_load()
    {
        using var game = Player.StartInStage(Saves.Early);
        game.Tap("BtnMenu").Tap("BtnEffectSoundOn");
        Assert.Equal((false, true), (SoundSystem.IsMuteBGM, SoundSystem.IsMuteEffSound));

        // Choosing the other language reloads the stage, which is the load that both mute settings
        // have to outlast.
        game.Tap("BtnBGMOn").Tap("BtnLanguage").Tap("TglKor").EnterStage().Tap("BtnMenu").Wait(1);
        Assert.True(game.Device.Voices.Last(voice => voice.Loop).Mute);
        Assert.False(game.IsShown("BtnBGMOn") || game.IsShown("BtnEffectSoundOn"));

        game.Tap("BtnBGMOff");
        Assert.Equal((false, true), (SoundSystem.IsMuteBGM, SoundSystem.IsMuteEffSound));
        Assert.True(game.IsShown("BtnBGMOn"));
    }

    [Fact]
    public void Another_language_keeps_the_progress_and_lasts_while_the_current_one_changes_nothing()
    {
        using var game = Player.StartInStage(Saves.Early);
        game.PlayData.AddFreeCash(3);
        // English is the current language here, so this tap must leave the popup open and the
        // stage running.
        game.Tap("BtnMenu").Tap("BtnLanguage").Tap("TglEng").Wait(1);
        Assert.True(game.Has<UIMenu_Language>() && game.App.IsInStage);

        game.Tap("TglKor").EnterStage();
        Assert.False(game.Has<UIMenu>() || game.Has<UIMenu_Language>() || game.Has<TaskOfMenu>());
        Assert.Equal(Saves.Early.Gems + 3, game.Gems);
        Assert.True(game.Sees("상점"));

        // Crash gives the game no orderly end, so the language must have been stored when it was
        // chosen.
        game.Crash().Restart().EnterStage().Tap("BtnMenu").Tap("BtnLanguage").Wait(1);
        Assert.True(game.Sees("메뉴") && game.Find("TglKor").Require<Toggle>().IsOn);
    }

    [Theory]
    [InlineData("English", "en", "[Pellino Magnar] Need Support!", "[Bug or Suggest] : ")]
    [InlineData("Korean", "ko", "[펠리노마그나르] 도움이 필요합니다!", "[버그 또는 제안] : ")]
    public void The_links_follow_the_device_language(string language, string pages, string subject, string prompt)
    {
        using var game = Player.StartInStage(Saves.Early.Options with { Language = language });
        string id = game.App.User.GetUserID();

        game.Tap("BtnMenu").Tap("BtnUserID").Tap("BtnNotice").Tap("BtnTerms").Tap("BtnPrivacyPolicy").Tap("BtnMailTo");

        Assert.Equal(id, game.Device.Clipboard);
        // The mail link was tapped last and is left out here; the pages are compared by path,
        // whatever their host.
        Assert.Equal(
            [$"/pages/{pages}/notice", $"/pages/{pages}/terms", $"/pages/{pages}/privacy"],
            game.OpenedUrls.SkipLast(1).Select(url => new Uri(url).AbsolutePath));
        // Spaces have to be percent-encoded, since a mail program may show a plus sign in a mailto
        // link as it stands.
        Assert.DoesNotMatch(@"[+\s]", game.OpenedUrls[^1]);
        Assert.Equal(
            $"mailto:{GameSettings.Current.SupportMail}?subject={subject}"
            + $"&body=[User ID]: {id}\n[Version] : {Sys.GetVersion()}\n[OS] : Playtest\n{prompt}",
            Uri.UnescapeDataString(game.OpenedUrls[^1]));
    }

    [Fact]
    public void A_link_that_nothing_on_the_device_can_open_shows_its_address_as_written()
    {
        // The address carries a colour tag, so a text that interpreted markup would swallow part
        // of it.
        const string terms = "https://pages.example/<color=#f00>terms</color>";
        using var game = Player.StartInStage(Saves.Early.Options with
        {
            Settings = settings => settings with { TermsPage = new WebPage(terms, terms) },
        });
        game.Device.CanOpenUrls = false;
        string community = GameSettings.Current.CommunityPage.GetUrl();
        string privacy = GameSettings.Current.PrivacyPage.GetUrl();

        foreach ((string button, string address) in (ReadOnlySpan<(string, string)>)[
            ("BtnCommunity", community), ("BtnMenu/BtnNotice", community), ("BtnMenu/BtnTerms", terms),
            ("BtnMenu/BtnPrivacyPolicy", privacy), ("BtnMenu/BtnMailTo", GameSettings.Current.SupportMail)])
        {
            if (button.StartsWith("BtnMenu/") && !game.Has<UIMenu>())
                game.Tap("BtnMenu");
            // The last part of the path is the button itself: "BtnMenu/BtnTerms" taps BtnTerms,
            // and "BtnCommunity" is tapped as it is, before the menu is first opened.
            game.Tap(button.Split('/')[^1]).Frames(2);

            Text message = game.Find("UIMsgBox/TxtMessage").Require<Text>();
            Assert.Equal(
                ["Nothing on this device could open this address:", address],
                message.Value.Split('\n'));
            // The laid-out lines are joined because a long address may wrap, and they show what is
            // really drawn, tags included.
            Assert.Contains(address, string.Concat(message.Layout.Lines));
            game.Tap("UIMsgBox/BtnOK").Wait(1);
        }

        Assert.Equal(5, game.OpenedUrls.Count);
    }

    [Fact]
    public void Saving_uploads_the_game_as_it_is_and_rests_the_button_for_a_minute()
    {
        using var game = Player.StartInStage(Saves.Early);
        game.PlayData.AddFreeCash(3);

        game.Tap("BtnMenu").Tap("BtnSave").Wait(10.5);

        string uploaded = game.Server.GetSave(game.App.User.GetUserID())!.Bundle;
        InGamePlayData cloud = InGamePlayData.Load(game.ClientData, uploaded);
        Assert.Equal(Saves.Early.Gems + 3, cloud.Inven.Cash.GetTotalAmount());
        Assert.Contains(game.Log, line => line.Contains("Saved to the cloud."));
        // Of the 60 seconds 10.5 are gone, so 49.5 remain and show as 49. After 49 more the button
        // still rests for half a second, and one further second frees it.
        Assert.Equal("49s", game.TextOf("TxtSave"));
        Assert.False(game.FastForward(49).CanTap("BtnSave"));
        Assert.True(game.Wait(1).CanTap("BtnSave"));
        Assert.Equal("Save", game.TextOf("TxtSave"));
    }
}
