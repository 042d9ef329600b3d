/*
 * Checks the popup in which a player picks a name: which names it accepts, what a refusal leaves
 * untouched, and what survives a restart. Open brings the popup up through the user icon; the
 * tests then set the input text and click its buttons by name. Results are read from the player
 * record, the stored preferences and the requests the fake web service received. EnableCounter,
 * attached to the banned-word notice, counts how often that notice is switched on.
 */
using Scripts.Modules.PlayerInfo.ChooseName;
using Trailshot.Engine.Core;
using Trailshot.Game.Tests.WebService;

namespace Trailshot.Game.Tests.MainMenu;

public sealed class ChoosePlayerNamePopupTests
{
    /// <summary>
    /// A blank name is refused without the notice, while a banned word is refused with it, wherever
    /// the word stands and in whatever letter case.
    /// </summary>
    [Theory]
    [InlineData("", false, false)]
    [InlineData("   ", false, false)]
    [InlineData("NOOBhunter", false, true)]
    [InlineData("theNoOb_99", false, true)]
    [InlineData("Marksman_noob", false, true)]
    [InlineData("Marksman", true, false)]
    public void Continue_accepts_only_a_name_with_letters_and_no_banned_word(string typed, bool accepted, bool notice)
    {
        using var visit = new MainMenuVisit();
        var record = visit.Game.Record!;
        var before = record.GetPlayerName();
        var popup = Open(visit);
        // Attached before the first click so that no showing of the notice is missed.
        var shown = popup.bannedNameTextParent!.AddComponent<EnableCounter>();

        popup.nameInputField!.Text = typed;
        visit.Game.Host.Click("ContinueName");
        if (!accepted)
        {
            // The second click on the same refused text tells a notice that is shown again from
            // one that merely stayed on.
            visit.Game.Host.Click("ContinueName");
        }

        var preferences = visit.Game.Host.Runtime.Services!.Preferences;
        if (accepted)
        {
            Assert.Equal(typed, record.GetPlayerName());
            Assert.Contains(typed, visit.Game.Host.Labels);
            Assert.Equal(1, preferences.GetInt(Popup_ChoosePlayerName.HasSetUpNameOncePreference));
            // The rename reaches the service some frames after the click, so the test runs the
            // game until the request arrives.
            Assert.True(visit.Game.RunUntil(() => visit.Service.Received.Any(r => r.Route == ServiceRoute.Rename)), "the new name was never sent");
            Assert.Null(visit.Game.Host.Runtime.FindObjectOfType<Popup_ChoosePlayerName>());
            return;
        }

        Assert.Equal(before, record.GetPlayerName());
        // The key must be absent, not merely 0: a refused name does not count as having chosen
        // one.
        Assert.False(preferences.HasKey(Popup_ChoosePlayerName.HasSetUpNameOncePreference));
        Assert.NotNull(visit.Game.Host.Runtime.FindObjectOfType<Popup_ChoosePlayerName>());

        // Each refused attempt shows the notice afresh.
        Assert.Equal(notice ? 2 : 0, shown.Enables);
    }

    [Fact]
    public void Exit_leaves_the_name_as_it_was_and_a_long_name_is_cut_to_the_limit()
    {
        using var visit = new MainMenuVisit();
        var before = visit.Game.Record!.GetPlayerName();
        var popup = Open(visit);

        // Five characters over the limit, so the cut shows in the length.
        popup.ValidateInput(new string('a', ChoosePlayerNamePopupTemplate.CharacterLimit + 5));
        Assert.Equal(ChoosePlayerNamePopupTemplate.CharacterLimit, popup.nameInputField!.Text.Length);

        visit.Game.Host.Click("ExitName");
        visit.Game.Host.Step();
        Assert.Null(visit.Game.Host.Runtime.FindObjectOfType<Popup_ChoosePlayerName>());
        Assert.Equal(before, visit.Game.Record.GetPlayerName());
        Assert.DoesNotContain(visit.Service.Received, r => r.Route == ServiceRoute.Rename);
    }

    [Fact]
    public void That_a_name_was_chosen_is_still_known_when_the_game_starts_again()
    {
        var folder = Directory.CreateTempSubdirectory("trailshot-preferences-").FullName;
        try
        {
            // The first run ends as a kill would: nothing is saved on the way out.
            using (var first = new MainMenuVisit(folder: folder))
            {
                Open(first).nameInputField!.Text = "Marksman";
                first.Game.Host.Click("ContinueName");
            }

            using var second = new MainMenuVisit(folder: folder);
            // The second run shares nothing with the first but the folder, so both values must
            // have reached the disk by the time the name was accepted.
            Assert.Equal(1, second.Game.Host.Runtime.Services!.Preferences.GetInt(Popup_ChoosePlayerName.HasSetUpNameOncePreference));
            Assert.Equal("Marksman", second.Game.Record!.GetPlayerName());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The list holds one good word and a single space: the space counts as empty, and the message
    /// gives its zero-based index, 1.
    /// </summary>
    [Fact]
    public void A_word_list_with_an_empty_word_is_refused_when_it_loads() =>
        Assert.Equal(["bannedWords[1]: must not be empty"], new BannedWordList { bannedWords = ["noob", " "] }.Validate());

    private static Popup_ChoosePlayerName Open(MainMenuVisit visit)
    {
        visit.Game.Host.Click("UserIcon");
        // Gives the popup time to come up before it is looked for and used.
        visit.Game.Host.StepSeconds(0.2f);
        return visit.Game.Host.Runtime.FindObjectOfType<Popup_ChoosePlayerName>()!;
    }

    private sealed class EnableCounter : Component
    {
        public int Enables { get; private set; }

        protected override void OnEnable() => Enables++;
    }
}
