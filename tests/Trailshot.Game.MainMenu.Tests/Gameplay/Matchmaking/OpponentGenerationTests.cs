/*
 * Checks how random opponents are made: trophies near the player's, nicknames in several shapes,
 * and avatars whose tags lead back to them. The constructor runs the real start-up on a temporary
 * folder and takes the player's record from it. xUnit builds the class anew for each case, so
 * trophies added in one do not reach another. Chance is handled in two ways: by drawing thousands
 * of times until the extremes show, or by setting a chance to 0 or 1.
 */
using KorvoPackage.DatabaseAndData;
using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.General;
using Scripts.Modules.Matchmaking.OpponentInfoGeneration;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Game.Tests.Support;

namespace Trailshot.Game.Tests.Gameplay.Matchmaking;

public sealed class OpponentGenerationTests : IDisposable
{
    /// <summary>
    /// High enough for both ends of a range to turn up. If the 20 values from 90 to 109 are equally
    /// likely, missing one of them in 4000 draws is practically impossible.
    /// </summary>
    private const int Draws = 4000;

    private readonly GameHost _game = new();
    private readonly string _folder;
    private readonly PlayerDataBaseManager _record;

    public OpponentGenerationTests()
    {
        _folder = Directory.CreateTempSubdirectory("trailshot-opponents-").FullName;
        RealStartUp.Run(_game.Host.Runtime, _folder);
        // Read only after the start-up has run, which is what puts the record in place.
        _record = PlayerDataBaseManager.Instance!;
    }

    public void Dispose()
    {
        // The game is shut down before its folder is deleted, so that it no longer uses the files
        // there.
        _game.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Both rows fit an offset from -10 to 9. Added to 100 it gives 90 to 109; added to 0 it gives
    /// -10 to 9, with whatever is below 1 raised to 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 9)]
    [InlineData(100, 90, 109)]
    public void Opponents_have_about_the_players_trophies_and_at_least_one(int playerTrophies, int min, int max)
    {
        _record.AddTrophies("Tour 1", playerTrophies);

        var drawn = Enumerable.Range(0, Draws).Select(_ => OpponentGenerator.GetRandomTrophyAmount()).ToList();

        // Equality asks more than a range check would: the lowest and the highest value must
        // really be drawn.
        Assert.Equal(min, drawn.Min());
        Assert.Equal(max, drawn.Max());
        if (playerTrophies == 0)
        {
            // Every draw of 1 or less lands on 1.
            Assert.Equal(1, drawn.GroupBy(t => t).MaxBy(g => g.Count())!.Key);
        }
    }

    [Fact]
    public void Nicknames_take_every_shape_and_change_only_first_letters()
    {
        // Case is ignored because the generator may change a word's first letter, and the word
        // must still be found.
        var allNames = OpponentNameGenerator.maleEnglishNames.Concat(OpponentNameGenerator.femaleEnglishNames).ToHashSet(StringComparer.OrdinalIgnoreCase);
        var prefixes = OpponentNameGenerator.prefixes.ToHashSet(StringComparer.OrdinalIgnoreCase);
        var shapes = new HashSet<string>();

        for (var i = 0; i < Draws; i++)
        {
            var nick = OpponentNameGenerator.GenerateOpponentName(i % 2 == 0 ? "male" : "female");
            // Takes the digits off the end by reading backwards: "Ben42" reversed gives "24",
            // turned round again "42", which leaves "Ben" as the only word.
            var digits = new string([.. nick.Reverse().TakeWhile(char.IsAsciiDigit).Reverse()]);
            var words = nick[..^digits.Length].Split('_');
            Assert.InRange(digits.Length, 0, 5);
            Assert.False(digits.StartsWith('0'), nick);
            // Compared from the second letter on, so a changed first letter passes and a change
            // further in fails.
            Assert.All(words, w => Assert.Equal(w[1..], Canonical(w, allNames, prefixes)[1..]));

            var nameFirst = allNames.Contains(words[0]);
            // The arms are tried in order. Two words starting with a prefix count as prefix_name
            // with or without digits, while a capitalised name on its own, or one before a prefix,
            // falls to "other".
            shapes.Add((words.Length, nameFirst, digits.Length > 0, char.IsLower(nick[0])) switch
            {
                (1, _, false, true) => "lower-case name",
                (1, _, true, _) => "name and number",
                (2, false, _, _) => "prefix_name",
                (2, true, _, true) => "lower-case name_prefix",
                _ => "other",
            });
        }

        // The four shapes must turn up among the draws. "Other" may turn up too.
        Assert.Superset(new HashSet<string> { "lower-case name", "name and number", "prefix_name", "lower-case name_prefix" }, shapes);
    }

    /// <summary>
    /// Only the first entry is compared, so reordering the start of a name list breaks these rows.
    /// </summary>
    [Theory]
    [InlineData("Germany", "male", "Ben")]
    [InlineData("Brazil", "female", "Maria")]
    [InlineData("Mexico", "male", "Hugo")]
    [InlineData("France", "female", "Emma")]
    [InlineData("India", "male", "Aarav")]
    [InlineData("Canada", "female", "Emma")]
    [InlineData("", "male", "Liam")]
    public void Each_country_has_its_first_names(string country, string gender, string first)
    {
        Assert.Equal(first, OpponentNameGenerator.GetNamesForCountryAndGender(country, gender)[0]);
    }

    /// <summary>
    /// None of these inputs starts with a letter, so chance plays no part and one call is enough.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("7up", "7up")]
    [InlineData("_x", "_x")]
    public void Only_texts_starting_with_a_letter_change_case(string input, string expected)
    {
        Assert.Equal(expected, OpponentNameGenerator.RandomizeCase(input));
    }

    [Fact]
    public void The_avatar_chances_pick_the_default_or_the_pool_without_gender()
    {
        var pictures = Pictures();
        pictures.chanceToBeDefault = 1f;
        Assert.All(Enumerable.Range(0, 50), _ =>
        {
            Assert.Same(pictures.defaultAvatar, pictures.GetRandomMaleSprite(out var tag));
            Assert.Equal("default", tag);
        });

        pictures.chanceToBeDefault = 0f;
        // With the default ruled out and the other pool certain, even a request for a female
        // avatar must be served from the other pool.
        pictures.chanceToBeOtherInsteadOfMaleOrFemale = 1f;
        Assert.All(Enumerable.Range(0, 50), _ =>
        {
            Assert.Contains(pictures.GetRandomFemaleSprite(out var tag), pictures.otherProfilePictures);
            Assert.StartsWith("other_", tag, StringComparison.Ordinal);
        });
    }

    [Fact]
    public void An_empty_pool_gives_no_avatar_and_an_empty_tag()
    {
        var pictures = new OpponentProfilePicturesData();

        Assert.Null(pictures.GetRandomMaleSprite(out var tag));
        Assert.Equal(string.Empty, tag);
    }

    /// <summary>
    /// The female pool holds three avatars, so female_2 is the last valid tag and female_3 the
    /// first invalid one. "default" is a tag that the random pick hands out, yet it leads back to
    /// no avatar here.
    /// </summary>
    [Theory]
    [InlineData("female_2", "female", 2)]
    [InlineData("male_0", "male", 0)]
    [InlineData("other_1", "other", 1)]
    [InlineData("female_x", null, 0)]
    [InlineData("female2", null, 0)]
    [InlineData("default", null, 0)]
    [InlineData("", null, 0)]
    [InlineData("female_3", null, 0)] // beyond the pool
    [InlineData("female_-1", null, 0)]
    [InlineData("ghost_0", null, 0)]
    public void A_tag_names_one_avatar_or_none(string tag, string? pool, int index)
    {
        var pictures = Pictures();

        var expected = pool switch
        {
            "male" => pictures.maleProfilePictures[index],
            "female" => pictures.femaleProfilePictures[index],
            "other" => pictures.otherProfilePictures[index],
            _ => null,
        };

        Assert.Same(expected, pictures.GetProfilePicture(tag));
        if (expected is not null)
        {
            // Checks the way back as well: the avatar found must give the very tag it was found
            // by.
            Assert.Equal(tag, pictures.GetSpriteTag(expected));
        }
    }

    [Fact]
    public void A_generated_opponent_has_a_name_an_avatar_and_its_tag()
    {
        // The avatars are the test's own; the start-up has no picture catalogue yet.
        var locator = GameManager.Instance!;
        locator.opponentProfilePictureGenerator = Pictures();

        var opponent = OpponentGenerator.GetRandomOpponentInfo();

        Assert.False(string.IsNullOrEmpty(opponent.OpponentName));
        Assert.Same(opponent.OpponentSprite, locator.opponentProfilePictureGenerator.GetProfilePicture(opponent.opponentSpriteTag));
        // The player has no trophies yet, so the range is that of the zero row above.
        Assert.InRange(opponent.OpponentTrophies, 1, 9);
    }

    /// <summary>
    /// Gives the word as its list spells it, looking among the names first and then the prefixes.
    /// An unknown word throws, so a nickname built from anything else fails the test.
    /// </summary>
    private static string Canonical(string word, HashSet<string> names, HashSet<string> prefixes) =>
        names.TryGetValue(word, out var name) ? name : prefixes.TryGetValue(word, out var prefix) ? prefix : throw new Xunit.Sdk.XunitException("Unknown word " + word);

    /// <summary>
    /// The sizes matter to the tag rows: only the female pool has an index 2.
    /// </summary>
    private static OpponentProfilePicturesData Pictures() => new()
    {
        defaultAvatar = Sprite(),
        maleProfilePictures = [Sprite(), Sprite()],
        femaleProfilePictures = [Sprite(), Sprite(), Sprite()],
        otherProfilePictures = [Sprite(), Sprite()],
    };

    /// <summary>
    /// Each call makes a new object with the same pixels, so the tests can tell avatars apart only
    /// by reference.
    /// </summary>
    private static Sprite Sprite() => new("Avatar", 1, 1, [255, 255, 255, 255]);
}
