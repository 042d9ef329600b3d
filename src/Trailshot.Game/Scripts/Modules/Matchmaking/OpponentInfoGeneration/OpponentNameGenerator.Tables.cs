/*
 * Holds the fixed words that GenerateOpponentName draws from: one table of prefixes and, for each
 * group of countries, a male and a female table of first names. GetNamesForCountryAndGender hands
 * out these arrays themselves, not copies, so code that receives one must not write to it. No
 * table may be empty, because GetRandomElement throws when there is nothing to pick.
 */
namespace Scripts.Modules.Matchmaking.OpponentInfoGeneration;

/// <summary>The word tables nicknames are built from.</summary>
public partial class OpponentNameGenerator
{
    /// <summary>
    /// Drawn for about one nickname in five and joined to the first name with an underscore, so
    /// entries carry none themselves. Each of the 21 has the same chance.
    /// </summary>
    public static readonly string[] prefixes =
    [
        "Serenity", "Puzzle", "Calm", "Tranquil", "Mindful", "Zen", "Joyful", "Harmony", "Epic", "Golden", "Celestial",
        "Mystic", "Enchanting", "Radiant", "Whispering", "Ethereal", "Tranquility", "Soothing", "Serene", "Harmonic", "Blissful",
    ];

    /// <summary>
    /// The switch falls back to the English pair for any country it does not list. Each of the 40
    /// names comes up equally often; a name entered twice would double its chance.
    /// </summary>
    public static readonly string[] maleEnglishNames =
    [
        "Liam", "Noah", "Ethan", "Oliver", "Aiden", "Mason", "Caleb", "Lucas", "Elijah", "Logan", "Mateo", "Leo", "Jack", "Carter",
        "Sebastian", "Daniel", "Jackson", "Henry", "Owen", "Samuel", "Benjamin", "Alexander", "William", "James", "Michael", "Jacob",
        "Gabriel", "Isaac", "Luke", "David", "Matthew", "Joseph", "Dylan", "Julian", "Ryan", "Anthony", "Lincoln", "Joshua",
        "Christopher", "Andrew",
    ];

    public static readonly string[] femaleEnglishNames =
    [
        "Emma", "Olivia", "Ava", "Sophia", "Isabella", "Mia", "Grace", "Lily", "Emily", "Chloe", "Amelia", "Mila", "Ella", "Zoe",
        "Hannah", "Lila", "Nina", "Sofia", "Luna", "Maya", "Abigail", "Harper", "Avery", "Charlotte", "Evelyn", "Madison", "Scarlett",
        "Victoria", "Aria", "Penelope", "Nora", "Riley", "Layla", "Ellie", "Zoey", "Stella", "Leah", "Hazel", "Violet", "Aurora",
    ];

    /// <summary>
    /// Serves Brazil as well as Portugal.
    /// </summary>
    public static readonly string[] malePortugalNames = ["Rui", "Nuno", "João", "André", "Carlos", "Luís", "Hugo", "António", "Paulo", "Jorge", "Pedro"];

    public static readonly string[] femalePortugalNames = ["Maria", "Beatriz", "Ana", "Inês", "Joana", "Mariana", "Carolina", "Catarina", "Leonor", "Matilde"];

    /// <summary>
    /// Serves Mexico and Argentina as well as Spain. RandomizeCase handles accented initials too,
    /// so Álvaro can become álvaro.
    /// </summary>
    public static readonly string[] maleSpainNames = ["Hugo", "Daniel", "Lucas", "Martín", "Mateo", "Alejandro", "David", "Javier", "Adrián", "Álvaro"];

    public static readonly string[] femaleSpainNames =
    [
        "Lucía", "Sara", "Martina", "Valeria", "Julia", "Paula", "Laura", "Emma", "Sofía", "Anna", "Lina", "Lea", "Emily", "Lena", "Marie",
    ];

    public static readonly string[] maleFranceNames = ["Liam", "Enzo", "Gabriel", "Louis", "Raphaël", "Arthur", "Hugo", "Nathan", "Ethan", "Jules"];

    public static readonly string[] femaleFranceNames = ["Emma", "Chloé", "Léa", "Manon", "Inès", "Camille", "Sarah", "Jade", "Louise", "Zoé"];

    public static readonly string[] maleGermanyNames = ["Ben", "Leon", "Paul", "Finn", "Elias", "Lukas", "Jonas", "Maximilian", "Felix", "Noah"];

    public static readonly string[] femaleGermanyNames = ["Emma", "Mia", "Hannah", "Sofia", "Anna", "Lina", "Lea", "Emily", "Lena", "Marie"];

    public static readonly string[] maleIndianNames =
    [
        "Aarav", "Arjun", "Advait", "Dev", "Eshaan", "Hrithik", "Kunal", "Nikhil", "Rohan", "Sarthak", "Tanish", "Vedant", "Yuvan", "Zayn", "Ishan",
    ];

    public static readonly string[] femaleIndianNames =
    [
        "Aaradhya", "Aisha", "Ananya", "Diya", "Ishita", "Kavya", "Meera", "Neha", "Pooja", "Riya", "Sanya", "Trisha", "Vanya", "Zara", "Ishika",
    ];
}
