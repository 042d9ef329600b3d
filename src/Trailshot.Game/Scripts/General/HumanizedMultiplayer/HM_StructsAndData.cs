using System.Text.Json.Serialization;
using Scripts.Modules.Gameplay.Gear;
using Trailshot.Engine.Core;

namespace HumanizedMultiplayer;

/// <summary>
/// The recorded game: what a human did in a match, turn by turn, as the web service stores it and
/// hands it back as an opponent. Public fields are the JSON members, in this order.
/// </summary>
public class HM_StructsAndData : Component
{
    /// <summary>A whole match of one human: its summary, gear and turns. A value: assigning copies the summary.</summary>
    public struct GameRecordedData
    {
        public string? gameId;
        public string? opponentGameId;
        public string? tour;
        public string? combination;
        public string? result;
        public int combinationVersion;
        public int score;
        public int precision;
        public float duration;
        public HunterType hunterType;
        public int hunterLevel;
        public GunType gunType;
        public int gunLevel;
        public AmmoType ammoType;
        public RecordData? recordData;

        /// <summary>A recording counts only once the web service gave it an id.</summary>
        [JsonIgnore]
        public readonly bool IsPresent => !string.IsNullOrEmpty(gameId);

        /// <summary>The recorder has filled it; a match whose start failed still has one, with a null id.</summary>
        [JsonIgnore]
        public readonly bool HasBeenRecorded => recordData is not null || tour is not null;

        public void SetGears(HunterType hunterType, int hunterLevel, GunType gunType, int gunLevel, AmmoType ammoType)
        {
            this.hunterType = hunterType;
            this.hunterLevel = hunterLevel;
            this.gunType = gunType;
            this.gunLevel = gunLevel;
            this.ammoType = ammoType;
        }

        /// <summary>A copy that shares no list with this one, so later recording cannot reach it.</summary>
        public readonly GameRecordedData DeepCopy()
        {
            var copy = this;
            copy.recordData = recordData?.DeepCopy();
            return copy;
        }

        public override readonly string ToString() => string.Empty;
    }

    /// <summary>The human's turns in the order played: in a match of two sides, entry n is round n.</summary>
    public class RecordData
    {
        public List<RoundRecordData>? roundRecords;

        public RecordData()
            : this([])
        {
        }

        public RecordData(List<RoundRecordData>? roundRecords) => this.roundRecords = roundRecords;

        public RecordData DeepCopy() => new(roundRecords?.Select(r => r?.DeepCopy()!).ToList());
    }

    /// <summary>One turn: the scope's path while aiming, the shots, and the camera it was seen through.</summary>
    public class RoundRecordData
    {
        public List<UpdatedAimRecord>? updatedAimRecords = [];
        public List<ShotRecord>? shotsRecord = [];
        public float recordedCameraAspect;
        public float recordedCameraFovY;

        public RoundRecordData DeepCopy() => new()
        {
            updatedAimRecords = updatedAimRecords is null ? null : [.. updatedAimRecords],
            shotsRecord = shotsRecord is null ? null : [.. shotsRecord],
            recordedCameraAspect = recordedCameraAspect,
            recordedCameraFovY = recordedCameraFovY,
        };
    }

    /// <summary>The scope centre (camera-normalised) at a moment of the turn; false marks where an aim opens.</summary>
    public struct UpdatedAimRecord
    {
        public HM_Vector2 aimViewLocalPosition;
        public float timeStamp;
        public bool isAiming;

        public UpdatedAimRecord(HM_Vector2 aimViewLocalPosition, float timeStamp, bool isAiming)
        {
            this.aimViewLocalPosition = aimViewLocalPosition;
            this.timeStamp = timeStamp;
            this.isAiming = isAiming;
        }
    }

    /// <summary>A shot: the scope centre (camera-normalised) and when, from the start of the turn.</summary>
    public struct ShotRecord
    {
        public HM_Vector2 aimShotPosition;
        public float timeStamp;

        public ShotRecord(HM_Vector2 aimShotPosition, float timeStamp)
        {
            this.aimShotPosition = aimShotPosition;
            this.timeStamp = timeStamp;
        }
    }
}
