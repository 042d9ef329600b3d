/*
 * Holds the fixed table of animal bodies and finds one by its name. Each field builds an
 * AnimalShape from positional arguments, and All gathers the fields into the list that Find
 * searches. A new animal therefore needs both a field and an entry in All, or Find will not see
 * it.
 */
using Trailshot.Engine.Rendering;

namespace Scripts.Modules.Gameplay.AnimalModule.Models;

/// <summary>Every animal body the catalogue can name.</summary>
public static class AnimalShapes
{
    /// <summary>
    /// The arguments run body length, height and width, leg length and thickness, neck length and
    /// rise, head, snout and tail, then coat, belly, leg and gear colours, then walk, trot and run
    /// speeds. Swapping two numbers still compiles, so check the order against the record.
    /// </summary>
    public static readonly AnimalShape Stag = new("Stag", 1.5f, 0.6f, 0.45f, 0.85f, 0.09f, 0.55f, 0.5f, 0.3f, 0.25f, 0.15f, HeadGear.Antlers,
        Color.FromHex("#8A5A34"), Color.FromHex("#D9C3A0"), Color.FromHex("#5E3E26"), Color.FromHex("#E6D8B8"), 1.4f, 3.4f, 8f);

    /// <summary>
    /// With HeadGear.None the portrait never uses the gear colour, but the record still requires
    /// one.
    /// </summary>
    public static readonly AnimalShape Doe = new("Doe", 1.3f, 0.52f, 0.4f, 0.8f, 0.08f, 0.5f, 0.5f, 0.27f, 0.24f, 0.15f, HeadGear.None,
        Color.FromHex("#A06A3E"), Color.FromHex("#E8D6B6"), Color.FromHex("#6E4A2C"), Color.FromHex("#6E4A2C"), 1.3f, 3.2f, 7.5f);

    public static readonly AnimalShape Fawn = new("Fawn", 1.0f, 0.42f, 0.32f, 0.65f, 0.07f, 0.4f, 0.5f, 0.23f, 0.2f, 0.12f, HeadGear.None,
        Color.FromHex("#C08850"), Color.FromHex("#F2E6CC"), Color.FromHex("#7A5434"), Color.FromHex("#7A5434"), 1.1f, 2.8f, 6f);

    public static readonly AnimalShape Elk = new("Elk", 2.0f, 0.85f, 0.65f, 1.15f, 0.13f, 0.6f, 0.35f, 0.4f, 0.38f, 0.1f, HeadGear.PalmateAntlers,
        Color.FromHex("#4A3322"), Color.FromHex("#6B5238"), Color.FromHex("#2E2118"), Color.FromHex("#D8C9A4"), 1.5f, 3.6f, 8f);

    /// <summary>
    /// The long tail makes this body wider (3.32) than its portrait height (2.44), so here the
    /// width sets the portrait's scale.
    /// </summary>
    public static readonly AnimalShape Lion = new("Lion", 1.7f, 0.6f, 0.48f, 0.7f, 0.12f, 0.3f, 0.15f, 0.34f, 0.18f, 0.8f, HeadGear.Mane,
        Color.FromHex("#C49A62"), Color.FromHex("#EAD9B8"), Color.FromHex("#A47C4A"), Color.FromHex("#7A4A22"), 1.3f, 3.5f, 9f);

    public static readonly AnimalShape Wolf = new("Wolf", 1.2f, 0.45f, 0.35f, 0.65f, 0.08f, 0.3f, 0.2f, 0.26f, 0.22f, 0.45f, HeadGear.None,
        Color.FromHex("#6E6E70"), Color.FromHex("#BDBDB8"), Color.FromHex("#55555A"), Color.FromHex("#55555A"), 1.4f, 3.6f, 8.5f);

    public static readonly AnimalShape ArcticWolf = new("ArcticWolf", 1.2f, 0.47f, 0.37f, 0.65f, 0.085f, 0.3f, 0.2f, 0.27f, 0.22f, 0.45f, HeadGear.None,
        Color.FromHex("#E6DCC4"), Color.FromHex("#F4EEDC"), Color.FromHex("#BDB4A0"), Color.FromHex("#C9CED2"), 1.4f, 3.6f, 8.5f);

    public static readonly AnimalShape BrownBear = new("BrownBear", 1.8f, 0.95f, 0.85f, 0.7f, 0.22f, 0.25f, 0.05f, 0.42f, 0.2f, 0.08f, HeadGear.None,
        Color.FromHex("#5A3A22"), Color.FromHex("#6E4A2E"), Color.FromHex("#3E2816"), Color.FromHex("#3E2816"), 1.1f, 2.6f, 6f);

    public static readonly AnimalShape BlackBear = new("BlackBear", 1.6f, 0.85f, 0.75f, 0.62f, 0.2f, 0.22f, 0.05f, 0.38f, 0.2f, 0.08f, HeadGear.None,
        Color.FromHex("#1E1C1C"), Color.FromHex("#2C2826"), Color.FromHex("#141212"), Color.FromHex("#8A6A4A"), 1.1f, 2.6f, 6f);


    public static readonly AnimalShape RoeDeer = new("RoeDeer", 1.05f, 0.45f, 0.34f, 0.68f, 0.07f, 0.42f, 0.55f, 0.24f, 0.2f, 0.04f, HeadGear.Antlers,
        Color.FromHex("#B0703C"), Color.FromHex("#F0E4D0"), Color.FromHex("#7A4E2C"), Color.FromHex("#D8C8A0"), 1.2f, 3f, 7f);

    /// <summary>
    /// The only negative neck rise in the table: the head hangs slightly below the neck's base, by
    /// about 6 degrees.
    /// </summary>
    public static readonly AnimalShape WildBoar = new("WildBoar", 1.3f, 0.7f, 0.55f, 0.42f, 0.11f, 0.12f, -0.1f, 0.38f, 0.3f, 0.2f, HeadGear.Tusks,
        Color.FromHex("#3E3630"), Color.FromHex("#5A4E44"), Color.FromHex("#2A2420"), Color.FromHex("#F2EEE0"), 1.1f, 3f, 6.5f);

    /// <summary>
    /// Portraits are scaled to fit, so this small body gets about 113 pixels per unit against
    /// roughly 59 for the elk; size differences between animals do not show there.
    /// </summary>
    public static readonly AnimalShape RedFox = new("RedFox", 0.75f, 0.3f, 0.24f, 0.38f, 0.05f, 0.2f, 0.35f, 0.18f, 0.18f, 0.5f, HeadGear.None,
        Color.FromHex("#D0602A"), Color.FromHex("#F4EEE4"), Color.FromHex("#2A201C"), Color.FromHex("#2A201C"), 1.1f, 3f, 7.5f);

    public static readonly AnimalShape Pronghorn = new("Pronghorn", 1.25f, 0.5f, 0.38f, 0.8f, 0.07f, 0.45f, 0.55f, 0.25f, 0.22f, 0.08f, HeadGear.Horns,
        Color.FromHex("#C88A4A"), Color.FromHex("#FAF4EA"), Color.FromHex("#B07A42"), Color.FromHex("#1E1A18"), 1.4f, 3.6f, 10f);

    public static readonly AnimalShape MountainGoat = new("MountainGoat", 1.3f, 0.7f, 0.5f, 0.6f, 0.12f, 0.35f, 0.35f, 0.28f, 0.2f, 0.1f, HeadGear.Horns,
        Color.FromHex("#F2F0E8"), Color.FromHex("#E4E0D4"), Color.FromHex("#D8D4C8"), Color.FromHex("#1C1A18"), 1.1f, 2.8f, 6f);

    /// <summary>
    /// Must stay below the fields: static initialisers run in textual order, so a list placed above
    /// them would be filled with nulls.
    /// </summary>
    public static IReadOnlyList<AnimalShape> All { get; } = [Stag, Doe, Fawn, Elk, Lion, Wolf, ArcticWolf, BrownBear, BlackBear, RoeDeer, WildBoar, RedFox, Pronghorn, MountainGoat];

    /// <summary>
    /// The match is exact and case-sensitive: "ArcticWolf" is found, while "arcticwolf" or "Arctic
    /// Wolf" gives null, which the caller has to handle.
    /// </summary>
    public static AnimalShape? Find(string name) => All.FirstOrDefault(s => s.Name == name);
}
