using Scripts.General.UI;
using Scripts.Modules.Matchmaking.OpponentInfoGeneration;
using Trailshot.Engine.Assets;
using Trailshot.Engine.Rendering;
using static Scripts.Modules.Matchmaking.Art.OpponentAvatarPainter;

namespace Scripts.Modules.Matchmaking.Art;

/// <summary>
/// The avatar pools the start-up hands the opponent generator: pictures painted here, the two chances
/// from the data asset (defaults when it is missing).
/// </summary>
public static class OpponentAvatars
{
    public const string AssetName = "Matchmaking/OpponentProfilePicturesData";

    private static readonly Color[] Skins = [Color.FromHex("#F1C9A5"), Color.FromHex("#D9A77E"), Color.FromHex("#A8714C"), Color.FromHex("#6E4630")];
    private static readonly Color[] Hairs = [Color.FromHex("#2B211B"), Color.FromHex("#6B4A2E"), Color.FromHex("#C8963E"), Color.FromHex("#8C8C86")];
    private static readonly Color[] Shirts = [Color.FromHex("#4F6B5C"), Color.FromHex("#8A5A3C"), Color.FromHex("#3F5872"), Color.FromHex("#7A6A3A")];
    private static readonly Color[] Discs = [Color.FromHex("#35574A"), Color.FromHex("#5A4A3A"), Color.FromHex("#3A4E5E"), Color.FromHex("#55603A")];

    public static OpponentProfilePicturesData Create(DataAssetRegistry? assets)
    {
        var data = assets is not null && assets.TryLoad<OpponentProfilePicturesData>(AssetName, out var loaded) ? loaded : new OpponentProfilePicturesData();
        data.defaultAvatar = Paint("avatar default", new Look(Hair.None, Color.FromHex("#B7BCB6"), Color.FromHex("#B7BCB6"), Color.FromHex("#8A938E"), UIPalette.Panel));
        data.maleProfilePictures = Pool("male", Hair.Short, Hair.Cap);
        data.femaleProfilePictures = Pool("female", Hair.Long, Hair.Bun);
        data.otherProfilePictures = Pool("other", Hair.Cap, Hair.Bun);
        return data;
    }

    // Four looks per pool, the two hair styles alternating, every colour list shifted so no two pictures match.
    private static List<Sprite> Pool(string pool, Hair first, Hair second)
    {
        var shift = pool.Length;
        var sprites = new List<Sprite>();
        for (var i = 0; i < 4; i++)
        {
            var look = new Look(i % 2 == 0 ? first : second, Skins[(i + shift) % 4], Hairs[(i * 3 + shift) % 4], Shirts[(i + 1 + shift) % 4], Discs[(i + 2) % 4]);
            sprites.Add(Paint($"avatar {pool} {i}", look));
        }

        return sprites;
    }
}
