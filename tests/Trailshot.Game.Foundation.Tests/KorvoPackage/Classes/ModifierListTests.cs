/*
 * Checks two keyed collections that report changes through onModified: one adds numbers to a base
 * value, the other holds sets of grid cells. The tests count the reports along with the results,
 * because the collections differ in what they do with a repeated key. The number list replaces the
 * old value and reports it, while the cell list keeps the first cells and stays silent.
 */
using KorvoPackage.Classes;
using KorvoPackage.HelperScripts;

namespace Trailshot.Game.Tests.Classes;

public sealed class ModifierListTests
{
    [Fact]
    public void The_value_is_the_base_plus_every_modifier_and_a_key_added_again_replaces_its_value()
    {
        var list = new ModifierList(10f);
        var changes = 0;
        list.onModified = l => changes++;

        list.AddModifier("a", 2f);
        list.AddModifier("b", -3f);
        var withBoth = list.Value;
        list.AddModifier("a", 5f);
        var replaced = list.Value;
        list.RemoveModifier("a");
        list.RemoveModifier("b");
        // The key is already gone, so this reports nothing: three adds and two real removals make
        // the five changes.
        list.RemoveModifier("b");

        Assert.Equal((9f, 12f, 10f), (withBoth, replaced, list.Value));
        Assert.False(list.HasModifier("a"));
        Assert.Equal(5, changes);
    }

    [Fact]
    public void A_missing_modifier_reads_as_the_base_value()
    {
        var list = new ModifierList(4f);
        list.AddModifier("speed", 1.5f);

        Assert.True(list.TryGetModifier("speed", out var present));
        Assert.False(list.TryGetModifier("armour", out var missing));
        // A present key yields its own 1.5, not the total of 5.5; a missing one yields the base of
        // 4 rather than zero.
        Assert.Equal((1.5f, 4f), (present, missing));
    }

    [Fact]
    public void Cleaning_reports_even_when_there_was_nothing()
    {
        var list = new ModifierList(1f);
        var changes = 0;
        list.onModified = _ => changes++;

        list.Clean();
        list.AddModifier("a", 1f);
        list.Clean();

        // Two cleanings and one addition make three reports, and the base of 1 survives cleaning.
        Assert.Equal((3, 1f), (changes, list.Value));
    }

    [Fact]
    public void Cell_sets_keep_the_first_cells_of_a_key_and_report_only_real_changes()
    {
        var list = new Vector2IntModifierList();
        var changes = 0;
        list.onModified += _ => changes++;

        // The repeated cell (1, 1) is accepted, and the whole set counts as one change.
        list.AddModifier("wall", [new(1, 1), new(1, 2), new(1, 1)]);
        list.AddModifier("wall", [new(9, 9)]);
        list.AddModifier("pit", [new(4, 0)]);

        Assert.True(list.IsPositionInsideModifier(new Vector2Int(1, 2)));
        Assert.True(list.IsPositionInsideModifier(new Vector2Int(4, 0)));
        Assert.False(list.IsPositionInsideModifier(new Vector2Int(9, 9)));
        Assert.Equal(2, changes);

        // An unknown key is not reported, so only the removal of the pit raises the count from 2
        // to 3.
        list.RemoveModifier("nothing");
        list.RemoveModifier("pit");
        Assert.Equal(3, changes);
        Assert.True(list.HasModifiers());

        list.Clean();
        // Cleaning an already empty list still reports, which takes the count from 4 to 5.
        list.Clean();
        Assert.False(list.HasModifiers());
        Assert.Equal(5, changes);
    }
}
