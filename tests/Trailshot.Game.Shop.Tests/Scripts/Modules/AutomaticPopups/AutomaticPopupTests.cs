/*
 * Checks which automatic popups the main menu opens, in what order and how often. The callback
 * given to OffersVisit replaces the menu's popup list while the visit is set up, so the first
 * opening has already happened when the constructor returns. Test popups add their name to a
 * shared list when shown, Close sends the signal that lets the next one open, and Revisit loads
 * the menu again. What was shown is then read from two places: the session list in GameManager and
 * the opening times in the player record.
 */
using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.General;
using Scripts.Modules.AutomaticPopups;
using Scripts.Modules.AutomaticPopups.PopupConditions;
using Scripts.Modules.AutomaticPopups.Popups;
using Scripts.Modules.MainMenu;
using Trailshot.Game.Tests.Offers;
using Trailshot.Game.Tests.ServiceLocator;

namespace Trailshot.Game.Tests.AutomaticPopups;

public sealed class AutomaticPopupTests
{
    [Fact]
    public void The_lower_priority_opens_first_and_each_close_opens_the_next()
    {
        var opened = new List<string>();
        using var game = new OffersVisit(0, menu => menu.AutomaticPopupManager!.automaticPopups =
        [
            Popup("Second", 1, opened),
            Popup("First", 0, opened),
            Popup("NoTrigger", -1, opened, trigger: false),
        ]);
        var popups = game.Visit.Menu.AutomaticPopupManager!;
        Assert.Equal(["First"], opened);

        Close();
        Assert.Equal(["First", "Second"], opened);
        // Nothing is left to open, so this close must change nothing.
        Close();
        Assert.Equal(["First", "Second"], opened);
        Assert.Equal(["First", "Second"], GameManager.Instance!.ShowedPopupsInThisSession.Select(p => p.Key));
        Assert.Equal(game.Clock.UtcNow.UtcDateTime, game.Record.GetPopupLastTimeOpen("Second"));
        Assert.Equal(DateTime.MinValue, game.Record.GetPopupLastTimeOpen("NoTrigger"));
    }

    [Fact]
    public void One_that_may_show_again_and_still_passes_opens_again_at_once()
    {
        var opened = new List<string>();
        using var game = new OffersVisit(0, menu => menu.AutomaticPopupManager!.automaticPopups =
            [Popup("Second", 1, opened), Popup("Again", 0, opened, multiple: true)]);

        // Again opens once on entry and once after each of the two closes, three times in all.
        // Second has the higher number and never gets its turn.
        Close();
        Close();

        Assert.Equal(["Again", "Again", "Again"], opened);
    }

    [Fact]
    public void A_popup_that_could_not_open_is_not_remembered_and_the_next_one_opens()
    {
        var opened = new List<string>();
        using var game = new OffersVisit(0, menu => menu.AutomaticPopupManager!.automaticPopups =
        [
            Popup("Second", 1, opened),
            Popup("Broken", 0, opened, opens: false),

            // An offer whose popup has no data to open from.
            new CommonOfferAutomaticPopupData { name = "NoOffer", priority = -1, offerType = (Scripts.Modules.Offers.Data.OfferType)7, triggerConditions = [new FixedCondition(true)] },
        ]);

        // Broken is in this list because its show callback ran, although it reported that it did
        // not open. The session list and the record must not count that attempt. NoOffer, tried
        // first by priority, leaves no trace either.
        Assert.Equal(["Broken", "Second"], opened);
        Assert.Equal(["Second"], GameManager.Instance!.ShowedPopupsInThisSession.Select(p => p.Key));
        Assert.Equal(DateTime.MinValue, game.Record.GetPopupLastTimeOpen("Broken"));
        Assert.Equal(DateTime.MinValue, game.Record.GetPopupLastTimeOpen("NoOffer"));
    }

    public static TheoryData<string, int[]> Limits => new()
    {
        // The popup's own mandatory condition, then its openings: on the first visit, after a close
        // there, on a second visit, on a visit in a new run 23 hours later and one 24 hours later.
        { "none", [1, 0, 1, 1, 1] },
        { "once per run", [1, 0, 0, 1, 1] },
        { "once in 24 hours", [1, 0, 0, 0, 1] },
    };

    [Theory]
    [MemberData(nameof(Limits))]
    public void Show_once_per_visit_per_run_and_per_day_across_runs(string limit, int[] openings)
    {
        var opened = new List<string>();
        using var game = new OffersVisit(0, menu =>
        {
            var popup = Popup("Limited", 0, opened);
            // The condition refers to the popup it limits, so the popup has to exist first and
            // receives the condition afterwards.
            ConditionData? own = limit switch
            {
                "once per run" => new ShowOnceAutomaticPopupCondition { automaticPopupData = popup },
                "once in 24 hours" => new WaitTimeAutomaticPopupCondition { automaticPopupData = popup, secondsToWait = 86400 },
                _ => null,
            };
            if (own is not null)
            {
                popup.mandatoryConditions.Add(own);
            }

            menu.AutomaticPopupManager!.automaticPopups = [popup];
        });
        // Holds new openings per step, not running totals. With [1, 0] seen and two openings so
        // far, the next entry is 2 - 1 = 1.
        var seen = new List<int> { opened.Count };

        Close();
        seen.Add(opened.Count - seen.Sum());
        Revisit(game);
        seen.Add(opened.Count - seen.Sum());

        // A new run: the run's list of shown popups starts empty, the record keeps the last opening.
        foreach (var hours in new[] { 23, 1 })
        {
            GameManager.Instance!.ShowedPopupsInThisSession.Clear();
            game.Clock.Advance(TimeSpan.FromHours(hours));
            Revisit(game);
            seen.Add(opened.Count - seen.Sum());
        }

        Assert.Equal(openings, seen);
    }

    [Fact]
    public void The_monthly_card_entry_never_opens_by_itself()
    {
        // Removing the common offers leaves the monthly card as the single entry, so no other
        // popup can hide its behaviour.
        using var game = new OffersVisit(3, menu => menu.AutomaticPopupManager!.automaticPopups.RemoveAll(p => p is CommonOfferAutomaticPopupData));
        var entry = Assert.Single(game.Visit.Menu.AutomaticPopupManager!.automaticPopups);

        // Its conditions do hold, so it is not a failed condition that keeps the entry from
        // opening.
        Assert.True(entry.mandatoryConditions.TrueForAll(c => c.HasCompletedCondition()) && entry.triggerConditions.Exists(c => c.HasCompletedCondition()));
        Assert.Empty(game.Live<Scripts.Modules.MonthlyCard.MonthlyCardPopup>());
        Assert.Empty(GameManager.Instance!.ShowedPopupsInThisSession);
    }

    /// <summary>
    /// Builds a popup that logs its name when shown. One of its two triggers fails and the other
    /// holds, so opening it also proves that a single passing trigger is enough.
    /// </summary>
    private static TestAutomaticPopup Popup(string name, int priority, List<string> opened, bool trigger = true, bool multiple = false, bool opens = true)
    {
        var popup = new TestAutomaticPopup { name = name, priority = priority, canShowMultipleTimes = multiple, opens = opens };
        popup.onShow = () => opened.Add(name);
        if (trigger)
        {
            popup.triggerConditions = [new FixedCondition(false), new FixedCondition(true)];
        }

        return popup;
    }

    /// <summary>
    /// Sends the close signal without a popup, because the test popups have no screen of their own
    /// to close.
    /// </summary>
    private static void Close() => GameManager.Instance!.GlobalListeners!.OnClosePopupListener.Notify(null);

    // Into the main menu again, which builds its automatic popups afresh.
    private static void Revisit(OffersVisit game)
    {
        // The old menu may still be the current instance just after the load, so the wait compares
        // against it and also needs the new menu's list to be filled. Two more frames give the
        // popups time to open.
        var before = MainMenuSceneManager.Instance;
        game.Host.Runtime.Scenes.LoadScene(MainMenuScene.SceneName);
        Assert.True(game.Visit.Game.RunUntil(() => MainMenuSceneManager.Instance is { } menu && !ReferenceEquals(menu, before) && menu.AutomaticPopupManager!.automaticPopups.Count > 0 && game.Host.Runtime.Time.FrameCount > 0));
        game.Host.Step(2);
    }
}
