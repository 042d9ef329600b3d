using System.Numerics;
using KorvoPackage.Core;
using Scripts.Modules.Gameplay.AnimalModule;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Tours.SceneVisuals;

/// <summary>
/// A tour's flat pictures for the menus, painted from its ground's look: a landscape behind the card,
/// the unlock popup and matchmaking, and the portrait of its first animal standing on it.
/// </summary>
public static class TourPictures
{
    public const int BackgroundWidth = 400;
    public const int BackgroundHeight = 240;
    public static readonly Vector2 AnimalSize = new(300f, 300f);

    /// <summary>Fills the pictures a tour's data leaves empty.</summary>
    public static void Fill(Tour tour, AnimalsSettings? animals)
    {
        var look = LookOf(tour);
        if (look is not null)
        {
            // Painted at its first show (a tour card, the unlock popup, matchmaking), not while the catalogue loads.
            var name = $"{tour.tourName} background";
            tour.tourBackgroundSprite ??= Sprite.Deferred(name, BackgroundWidth, BackgroundHeight, () => Background(look, name));
        }

        var portrait = tour.tourAnimals.Count == 0 ? null : animals?.GetAnimalData(tour.tourAnimals[0])?.animalSprite;
        if (portrait is not null)
        {
            tour.tourCardAnimalObject ??= new Template<SceneObject>("TourAnimal", root =>
            {
                root.AddComponent<UIRect>().SizeDelta = AnimalSize;
                var image = root.AddComponent<UIImage>();
                image.Sprite = portrait;
                image.PreserveAspect = true;
                image.PointerTarget = false;
                return root;
            });
        }
    }

    public static TourLook? LookOf(Tour tour) =>
        TourLooks.All.FirstOrDefault(l => l.SceneName == ApplicationManager.GetSceneName(tour.tourScene));

    // Sky fading into fog at the horizon, a band of far hills, then the ground with its patches.
    private static Sprite Background(TourLook look, string name)
    {
        var w = BackgroundWidth;
        var h = BackgroundHeight;
        var canvas = new SpritePainter(w, h);
        canvas.FillRoundedRectangle(0f, 0f, w, h, 0f, SpritePainter.LinearGradient(Vector2.Zero, look.Sky, new Vector2(0f, h * 0.55f), look.Fog));
        var hills = new List<Vector2> { new(0f, h * 0.62f) };
        var random = new Random(look.Seed);
        for (var x = 0; x <= w; x += w / 8)
        {
            var rise = look.FarHillKind == FarHillKind.Peaks ? 0.3f : 0.15f;
            hills.Add(new Vector2(x, h * (0.55f - (rise * (float)random.NextDouble()))));
        }

        hills.Add(new Vector2(w, h * 0.62f));
        canvas.FillPolygon(hills, look.FarHills);
        canvas.FillRoundedRectangle(0f, h * 0.6f, w, h * 0.4f, 0f, SpritePainter.LinearGradient(new Vector2(0f, h * 0.6f), look.GroundPatch, new Vector2(0f, h), look.Ground));
        for (var i = 0; i < 6; i++)
        {
            canvas.FillCircle(new Vector2((float)random.NextDouble() * w, h * (0.7f + (0.25f * (float)random.NextDouble()))), h * 0.08f, look.GroundPatch);
        }

        return canvas.ToSprite(name);
    }
}
