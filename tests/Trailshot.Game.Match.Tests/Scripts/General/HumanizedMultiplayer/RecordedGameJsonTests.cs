/*
 * Fixes the JSON form of a recorded game, its reading back and its deep copy. Sample builds in
 * code the same game that Written spells out as text, so the tests compare whole strings: writing
 * gives Written, and reading Written and writing it again changes nothing. The tests run under a
 * culture with a decimal comma, which must not show up in the output.
 */
using System.Globalization;
using HumanizedMultiplayer;
using Scripts.Modules.Gameplay.Gear;
using static HumanizedMultiplayer.HM_StructsAndData;

namespace Trailshot.Game.Tests.RecordedOpponent;

public sealed class RecordedGameJsonTests : IDisposable
{
    /// <summary>
    /// The text is compared character by character, so member order counts, whole reals keep their
    /// decimal (50.0), and an unset id is written as null. A change here must be matched in Sample.
    /// </summary>
    private const string Written =
        """{"gameId":"game-0042","opponentGameId":null,"tour":"Tour 1","combination":"Tour1_A","result":"Victory","combinationVersion":3,"score":410,"precision":72,"duration":64.5,"hunterType":1,"hunterLevel":2,"gunType":1,"gunLevel":0,"ammoType":1,"recordData":{"roundRecords":[{"updatedAimRecords":[{"aimViewLocalPosition":{"x":0.25,"y":0.5},"timeStamp":1.0,"isAiming":false},{"aimViewLocalPosition":{"x":0.25,"y":0.5},"timeStamp":1.0,"isAiming":true}],"shotsRecord":[{"aimShotPosition":{"x":0.3,"y":0.55},"timeStamp":1.25}],"recordedCameraAspect":0.5625,"recordedCameraFovY":50.0}]}}""";

    /// <summary>
    /// Field initializers run before the constructor body, so this holds the culture from before
    /// the switch, ready for Dispose.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    // A culture with a decimal comma, to show the recorded game does not follow the player's culture.
    public RecordedGameJsonTests() => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");

    public void Dispose() => CultureInfo.CurrentCulture = _culture;

    [Fact]
    public void A_recorded_game_is_written_member_by_member_in_order_with_invariant_reals_and_enums_as_integers()
    {
        Assert.Equal(Written, HM_RecordingJson.Write(Sample()));
        // The node form must give the same text as the direct writer, since a game can be sent
        // inside a larger JSON body.
        Assert.Equal(Written, HM_RecordingJson.ToNode(Sample()).ToJsonString());
    }

    [Fact]
    public void What_was_written_reads_back_the_same()
    {
        var read = HM_RecordingJson.Read(Written);

        Assert.Equal(Written, HM_RecordingJson.Write(read));
        Assert.Equal((HunterType.Chase, 0.3f), (read.hunterType, read.recordData!.roundRecords![0].shotsRecord![0].aimShotPosition.x));
    }

    /// <summary>
    /// Parts may be absent, null or empty at each level. The last case also gives a real as the
    /// integer 3 and carries an unknown member, which must be skipped.
    /// </summary>
    [Theory]
    [InlineData("""{"gameId":"g"}""")]
    [InlineData("""{"gameId":"g","recordData":null}""")]
    [InlineData("""{"gameId":"g","recordData":{}}""")]
    [InlineData("""{"gameId":"g","recordData":{"roundRecords":[{}]}}""")]
    [InlineData("""{"gameId":"g","recordData":{"roundRecords":[{"updatedAimRecords":null,"shotsRecord":null}]}}""")]
    [InlineData("""{"gameId":"g","duration":3,"extra":{"new":"member"},"recordData":{"roundRecords":[{"updatedAimRecords":[],"shotsRecord":[]}]}}""")]
    public void A_recording_that_lacks_parts_still_reads(string json)
    {
        var read = HM_RecordingJson.Read(json);

        Assert.True(read.IsPresent);
        // The pattern covers a null record, a null list and an empty list in one step; in those
        // cases there is no turn and the checks below see empty lists.
        var turn = read.recordData?.roundRecords is { Count: > 0 } rounds ? rounds[0] : null;
        Assert.Empty(turn?.updatedAimRecords ?? []);
        Assert.Empty(turn?.shotsRecord ?? []);
    }

    [Fact]
    public void A_copy_of_a_recorded_game_shares_no_turn_with_it()
    {
        var original = Sample();
        var copy = original.DeepCopy();
        // One change is made inside a turn and one to the list of turns, so a copy that shared
        // either level would no longer match Written.
        original.recordData!.roundRecords![0].updatedAimRecords!.Clear();
        original.recordData.roundRecords.Add(new RoundRecordData());

        Assert.Equal(Written, HM_RecordingJson.Write(copy));
    }

    [Fact]
    public void A_point_reads_as_text_in_the_invariant_form() =>
        Assert.Equal("(0.25, 0.5)", new HM_Vector2(0.25f, 0.5f).ToString());

    private static GameRecordedData Sample()
    {
        var data = new GameRecordedData
        {
            gameId = "game-0042",
            tour = "Tour 1",
            combination = "Tour1_A",
            result = "Victory",
            combinationVersion = 3,
            score = 410,
            precision = 72,
            duration = 64.5f,
            recordData = new RecordData(
            [
                new RoundRecordData
                {
                    // The two aim records differ only in isAiming: the first is the marker that
                    // opens an aim, the second the aim itself.
                    updatedAimRecords = [new(new HM_Vector2(0.25f, 0.5f), 1f, false), new(new HM_Vector2(0.25f, 0.5f), 1f, true)],
                    shotsRecord = [new(new HM_Vector2(0.3f, 0.55f), 1.25f)],
                    recordedCameraAspect = 0.5625f,
                    recordedCameraFovY = 50f,
                },
            ]),
        };
        // Gives the integers 1, 2, 1, 0 and 1 in Written, from hunterType to ammoType.
        data.SetGears(HunterType.Chase, 2, (GunType)1, 0, (AmmoType)1);
        return data;
    }
}
