/*
 * Checks the queue that decides which popup is on screen. PopupManager keeps requested popups in
 * popupItemsThatAreActive and shows one as activePopup; a strictly higher priority or a forced
 * popup displaces it, and hiding it brings back the best one waiting. The fixture supplies the
 * scene and manager, live popups that are shown as they are, and templates that are shown as
 * copies. TestPopup's ShowCount and Journal reveal what ran. Most checks follow the call directly;
 * the scene is stepped where destruction or start-up has to take effect.
 */
using KorvoPackage.Popups;
using Trailshot.Engine.Core;
using Trailshot.Engine.Logging;

namespace Trailshot.Game.Tests.KorvoPackage.Popups;

public sealed class PopupManagerTests : IDisposable
{
    private readonly PopupQueueFixture _scene = new();

    private PopupManager Queue => _scene.Manager;

    [Theory]
    [InlineData(5, 6, true)]
    [InlineData(5, 5, false)]
    [InlineData(5, 4, false)]
    [InlineData(-3, -2, true)]
    public void A_waiting_popup_replaces_the_shown_one_only_at_a_strictly_higher_priority(int shownPriority, int waitingPriority, bool replaces)
    {
        var shown = PopupQueueFixture.Live("Shown", shownPriority);
        var waiting = PopupQueueFixture.Live("Waiting", waitingPriority);
        Queue.ShowPopup(shown);

        Queue.ShowPopup(waiting);

        Assert.Same(replaces ? waiting : shown, Queue.activePopup);
        Assert.Equal(!replaces, shown.SceneObject.ActiveSelf);
        Assert.Equal(replaces ? 1 : 0, waiting.ShowCount);
        // Only a popup that was displaced carries the priority reason; one that stays on screen
        // keeps NULL.
        Assert.Equal(replaces ? EReasonForDeactivateObject.DeactivatedByPriority : EReasonForDeactivateObject.NULL, shown.lastReasonForDeactivatedObject);
        // Both stay listed in the order of request, whichever is shown, so a displaced popup can
        // return later.
        Assert.Equal([shown, waiting], Queue.popupItemsThatAreActive);
    }

    /// <summary>
    /// An empty screen behaves like a shown popup of priority -9999, and the strictly-higher rule
    /// still applies: -9999 itself is not shown, -9998 is.
    /// </summary>
    [Theory]
    [InlineData(-10000, false)]
    [InlineData(-9999, false)]
    [InlineData(-9998, true)]
    public void With_nothing_shown_any_priority_above_minus_9999_shows_at_once(int priority, bool shows)
    {
        var popup = PopupQueueFixture.Live("Popup", priority);

        Queue.ShowPopup(popup);

        Assert.Equal(shows, Queue.HasActivePopup);
        Assert.Equal(shows, Queue.Acting());
        Assert.Equal(shows ? 1 : 0, popup.ShowCount);
    }

    [Fact]
    public void Hiding_the_shown_popup_brings_the_earlier_of_two_equal_highest_waiting_popups()
    {
        var shown = PopupQueueFixture.Live("Shown", 10);
        Queue.ShowPopup(shown);
        var low = PopupQueueFixture.Live("Low", 5);
        var first = PopupQueueFixture.Live("First", 7);
        var second = PopupQueueFixture.Live("Second", 7);
        Queue.ShowPopupAlreadySpawned(low, false);
        Queue.ShowPopupAlreadySpawned(first, false);
        Queue.ShowPopupAlreadySpawned(second, false);
        Assert.All([low, first, second], p => Assert.False(p.SceneObject.ActiveSelf));

        shown.HidePopup();

        // First and Second tie at 7, so a search for the highest priority must not let a later
        // equal replace the one already found.
        Assert.Same(first, Queue.activePopup);
        Assert.True(first.SceneObject.ActiveSelf);
        Assert.Equal(1, first.ShowCount);
        Assert.False(second.SceneObject.ActiveSelf);
        // The hidden popup has left the list, while the one now on screen keeps its entry.
        Assert.Equal([low, first, second], Queue.popupItemsThatAreActive);
    }

    [Fact]
    public void A_popup_hidden_by_priority_comes_back_and_is_shown_again_when_the_higher_one_leaves()
    {
        var low = PopupQueueFixture.Live("Low", 1);
        var high = PopupQueueFixture.Live("High", 5);
        Queue.ShowPopup(low);
        Queue.ShowPopup(high);
        Assert.False(low.SceneObject.ActiveSelf);

        high.HidePopup();

        Assert.Same(low, Queue.activePopup);
        Assert.True(low.SceneObject.ActiveSelf);
        // Once on request and once on its return: coming back runs the show step again and does
        // not merely switch the object on.
        Assert.Equal(2, low.ShowCount);
        Assert.Equal([low], Queue.popupItemsThatAreActive);
    }

    [Fact]
    public void A_popup_queued_already_spawned_waits_hidden_until_its_priority_wins()
    {
        var shown = PopupQueueFixture.Live("Shown", 3);
        Queue.ShowPopup(shown);
        var waiting = PopupQueueFixture.Live("Waiting", 3);

        Queue.ShowPopupAlreadySpawned(waiting, false);
        Assert.False(waiting.SceneObject.ActiveSelf);
        Assert.Equal(0, waiting.ShowCount);

        // Hidden through the manager rather than by the popup's own HidePopup; both ways must move
        // the queue on.
        Queue.HidePopup(shown);
        Assert.Same(waiting, Queue.activePopup);
        Assert.True(waiting.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ForcePopup_shows_its_popup_over_a_higher_one_and_hides_that_one_only_if_it_may_be_hidden(bool canBeDeactivated, bool agrees)
    {
        var high = PopupQueueFixture.Live("High", 50);
        high.CanBeDeactivatedByPriority = canBeDeactivated;
        high.AgreesToDisable = agrees;
        Queue.ShowPopup(high);
        var forced = PopupQueueFixture.Live("Forced", 1);
        var closed = 0;

        var shown = Queue.ForcePopup(forced, () => closed++);

        Assert.Same(forced, shown);
        Assert.Same(forced, Queue.activePopup);
        Assert.Equal(1, forced.ShowCount);
        // Being hidden takes both the permission flag and the popup's own agreement. If either is
        // missing, the higher popup stays switched on although it is no longer activePopup, so two
        // popups can be active together.
        Assert.Equal(!(canBeDeactivated && agrees), high.SceneObject.ActiveSelf);
        // Invoked by hand to show that ForcePopup stored the callback on the popup.
        forced.OnClosePopupCallback!();
        Assert.Equal(1, closed);
    }

    [Fact]
    public void ShowPopupAlreadySpawned_with_force_marks_the_popup_spawned_and_shows_it_at_once()
    {
        var high = PopupQueueFixture.Live("High", 50);
        Queue.ShowPopup(high);
        var forced = new SceneObject("Forced").AddComponent<TestPopup>();

        // The force flag lets the newcomer displace a popup of priority 50, though no priority was
        // set on it.
        Queue.ShowPopupAlreadySpawned(forced, true);

        Assert.True(forced.IsSpawned());
        Assert.Same(forced, Queue.activePopup);
        Assert.False(high.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_template_is_shown_as_a_live_copy_at_the_scene_root_that_takes_its_queue_entry()
    {
        var template = PopupQueueFixture.Template("Offer", 4);
        var closed = 0;
        template.OnClosePopupCallback = () => closed++;

        Queue.ShowPopup(template);

        var copy = Assert.IsType<TestPopup>(Queue.activePopup);
        Assert.NotSame(template, copy);
        Assert.Null(copy.Transform.Parent);
        Assert.True(copy.SceneObject.ActiveInHierarchy);
        Assert.True(copy.IsSpawned());
        Assert.Equal(4, copy.priority);
        Assert.Equal(1, copy.ShowCount);
        Assert.Equal(0, template.ShowCount);
        Assert.False(template.IsSpawned());
        // The copy replaces the template's entry instead of joining it; a template left in the
        // list would still be waiting after the copy closed.
        Assert.Equal([copy], Queue.popupItemsThatAreActive);
        // The callback was set on the template, so it must have been carried over to the copy.
        copy.OnClosePopupCallback!();
        Assert.Equal(1, closed);

        copy.HidePopup();
        // A hidden copy is destroyed as well as dequeued; the step lets that destruction take
        // effect before the checks.
        _scene.Step();
        Assert.Empty(Queue.popupItemsThatAreActive);
        Assert.False(Queue.HasActivePopup);
        Assert.True(copy.IsDestroyed);
    }

    [Fact]
    public void A_template_that_cannot_be_copied_is_logged_and_leaves_the_shown_popup_on_screen()
    {
        var shown = PopupQueueFixture.Live("Shown", 1);
        Queue.ShowPopup(shown);
        var holder = new SceneObject("Templates");
        holder.SetActive(false);
        var orphan = new SceneObject("Orphan", holder.Transform).AddComponent<TestPopup>();
        // Priority 9 beats the shown popup's 1, so the manager does try to bring this one up. The
        // copy must be attempted before the shown popup is hidden, or a failure would leave the
        // screen empty.
        orphan.priority = 9;

        Queue.ShowPopup(orphan);

        Assert.Same(shown, Queue.activePopup);
        Assert.True(shown.SceneObject.ActiveSelf);
        Assert.True(_scene.Logs.Contains(LogLevel.Error, "'Orphan'"));
    }

    [Fact]
    public void Destroyed_popups_count_as_absent_both_as_the_shown_one_and_as_waiting_entries()
    {
        var shown = PopupQueueFixture.Live("Shown", 10);
        var gone = PopupQueueFixture.Live("Gone", 8);
        Queue.ShowPopup(shown);
        Queue.ShowPopupAlreadySpawned(gone, false);
        _scene.Runtime.Destroy(shown.SceneObject);
        _scene.Runtime.Destroy(gone.SceneObject);
        _scene.Step();
        Assert.False(Queue.HasActivePopup);

        var next = PopupQueueFixture.Live("Next", 1);
        // Priority 1 would lose to 10 as the shown popup and to 8 as a waiting one, so Next can
        // appear only if both destroyed popups are ignored.
        Queue.ShowPopup(next);

        Assert.Same(next, Queue.activePopup);
        Assert.Equal(1, next.ShowCount);
    }

    [Fact]
    public void On_start_the_condition_routines_of_the_listed_popups_run_on_the_manager_in_list_order()
    {
        var journal = new List<string>();
        var ready = false;
        var waits = PopupQueueFixture.Template("Waits", 1);
        // Holds this popup's routine at its condition; the routines listed after it must still
        // run.
        waits.Condition = () => ready;
        var first = PopupQueueFixture.Template("First", 2);
        var second = PopupQueueFixture.Template("Second", 3);
        foreach (var p in new[] { waits, first, second })
        {
            p.Journal = journal;
        }

        // The list is filled before the first step, because the manager reads it when it starts.
        Queue.popupItems = [waits, first, second];
        _scene.Step();

        Assert.Equal(["First", "Second"], journal);
        // Second's priority 3 beats First's 2, so it takes over the screen although its routine
        // ran later.
        Assert.Equal("Second", Queue.activePopup!.Name);

        // The routines belong to the manager: they end with it.
        _scene.Runtime.Destroy(Queue.SceneObject);
        _scene.Step();
        // The condition becomes true only after the manager is gone. A routine that had outlived
        // it would now add Waits to the journal.
        ready = true;
        _scene.Step(3);
        Assert.Equal(["First", "Second"], journal);
    }

    [Fact]
    public void CheckEndLeague_starts_the_end_of_week_popups_condition_routine()
    {
        var journal = new List<string>();
        var league = PopupQueueFixture.Template("League", 20);
        league.Journal = journal;
        Queue.endWeeklyLeaguePopUp = league;
        _scene.Step();
        // Unlike the entries of popupItems, the end-of-week popup is not started by the manager's
        // own start.
        Assert.Empty(journal);

        Queue.CheckEndLeague();

        // No step lies between the call and this check, so the routine must get as far as showing
        // the popup within CheckEndLeague itself.
        Assert.Equal(["League"], journal);
        Assert.Equal("League", Queue.activePopup!.Name);
    }

    [Fact]
    public void A_second_manager_removes_itself_and_a_new_one_takes_over_once_the_first_is_gone()
    {
        var duplicate = new SceneObject("Second").AddComponent<PopupManager>();
        // The duplicate goes while it is being added, before any step, and takes only its
        // component with it; the scene object stays alive.
        Assert.True(duplicate.IsDestroyed);
        Assert.True(duplicate.SceneObject.IsAlive);
        Assert.Same(Queue, PopupManager.Instance);

        _scene.Runtime.Destroy(Queue.SceneObject);
        _scene.Step();
        // The first manager must have given up the instance by now, or this one would remove
        // itself as the duplicate did.
        var next = new SceneObject("Third").AddComponent<PopupManager>();

        Assert.Same(next, PopupManager.Instance);
    }

    public void Dispose() => _scene.Dispose();
}
