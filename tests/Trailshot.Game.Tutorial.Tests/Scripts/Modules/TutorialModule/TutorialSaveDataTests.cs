/*
 * Pins down how the record of finished tutorials treats repeated, empty and missing data. Keys are
 * kept once each in the order first finished, an empty key is ignored, and a null list behaves
 * like an empty one.
 */
using Scripts.Modules.TutorialModule;

namespace Trailshot.Game.Tests.TutorialModule;

public sealed class TutorialSaveDataTests
{
    [Fact]
    public void A_key_is_recorded_once_in_the_order_finished()
    {
        var record = new TutorialSaveData();
        Assert.False(record.HasCompletedAnyTutorial());

        record.CompletedTutorial("FirstGameplay");
        record.CompletedTutorial("Shop");
        // Finishing a tutorial again neither adds a second entry nor moves the first one to the
        // end.
        record.CompletedTutorial("FirstGameplay");

        Assert.Equal(["FirstGameplay", "Shop"], record.tutorialsCompleted);
        Assert.True(record.HasCompletedTutorial("FirstGameplay"));
        // Keys are compared with case, so a different spelling counts as another tutorial.
        Assert.False(record.HasCompletedTutorial("firstgameplay"));
    }

    // The empty text would let the match settle while the start-up still routes to the tutorial.
    [Fact]
    public void The_empty_key_is_never_recorded()
    {
        var asset = new Database.DatabaseData();
        // After the removal the save data object must still exist, since the next line uses it
        // directly.
        asset.RemoveTutorials();
        var record = asset.databaseData.tutorialSaveData!;
        record.CompletedTutorial(string.Empty);

        Assert.Empty(record.tutorialsCompleted);
        Assert.False(record.HasCompletedAnyTutorial());
    }

    [Fact]
    public void A_list_left_as_none_counts_as_empty()
    {
        // The null-forgiving mark only silences the compiler; the list really is null when the
        // queries run.
        var record = new TutorialSaveData { tutorialsCompleted = null! };

        Assert.False(record.HasCompletedAnyTutorial());
        Assert.False(record.HasCompletedTutorial("FirstGameplay"));
        // Recording has to create the list first, then add the key to it.
        record.CompletedTutorial("FirstGameplay");
        Assert.Equal(["FirstGameplay"], record.tutorialsCompleted);
    }
}
