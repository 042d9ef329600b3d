/*
 * Puts a nickname together from independent random draws. GenerateOpponentName picks a name table
 * by country and gender, draws a first name and sometimes a prefix, varies the case of each, and
 * may add a number at the end. The words come from the static tables in the other part of the
 * class, and nothing is kept between calls, so the same nickname can come up again.
 */
using System.Globalization;
using Trailshot.Engine.Core;

namespace Scripts.Modules.Matchmaking.OpponentInfoGeneration;

/// <summary>
/// Builds opponents' nicknames from first names, with an optional prefix, number and change of case,
/// so they look typed by people.
/// </summary>
public partial class OpponentNameGenerator : Component
{
    public static string GenerateOpponentName(string gender)
    {
        var names = GetNamesForCountryAndGender(GetUserCountry(), gender);
        // The draw is 0 to 9, so 8 and 9 give a prefix: two in ten.
        var prefix = Random.Shared.Next(0, 10) >= 8 ? GetRandomElement(prefixes) : null;
        var firstName = GetRandomElement(names);
        if (prefix is not null)
        {
            prefix = RandomizeCase(prefix);
        }

        firstName = RandomizeCase(firstName);

        var number = string.Empty;
        // One nickname in ten gets a number, up to 99999. A drawn 0 is dropped, so no name ends in
        // a lone 0.
        if (Random.Shared.Next(0, 10) == 9)
        {
            var drawn = Random.Shared.Next(0, 100_000);
            number = drawn > 0 ? drawn.ToString(CultureInfo.InvariantCulture) : string.Empty;
        }

        // Matters only with a prefix: Zen, Liam and 42 give Liam_Zen42 for 1 and Zen_Liam42 for 0.
        var order = Random.Shared.Next(0, 2);
        if (prefix is null)
        {
            return firstName + number;
        }

        return order == 1 ? firstName + "_" + prefix + number : prefix + "_" + firstName + number;
    }

    public static string[] GetNamesForCountryAndGender(string country, string gender)
    {
        var (male, female) = country switch
        {
            "Germany" => (maleGermanyNames, femaleGermanyNames),
            "Portugal" or "Brazil" => (malePortugalNames, femalePortugalNames),
            "Spain" or "Mexico" or "Argentina" => (maleSpainNames, femaleSpainNames),
            "France" => (maleFranceNames, femaleFranceNames),
            "India" => (maleIndianNames, femaleIndianNames),
            _ => (maleEnglishNames, femaleEnglishNames),
        };

        // Any gender other than these two exact lower-case words gets one of the two tables at
        // random.
        return gender switch
        {
            "male" => male,
            "female" => female,
            _ => GetRandomGenderNames(male, female),
        };
    }

    /// <summary>Nicknames are all English for now: no country is known.</summary>
    public static string GetUserCountry() => string.Empty;

    public static string[] GetRandomGenderNames(string[] maleNames, string[] femaleNames) =>
        Random.Shared.Next(0, 2) == 1 ? femaleNames : maleNames;

    /// <summary>Only the first letter changes case, and only when the text starts with a letter.</summary>
    public static string RandomizeCase(string input)
    {
        if (string.IsNullOrEmpty(input) || !char.IsLetter(input[0]))
        {
            return input;
        }

        var first = Random.Shared.Next(0, 2) == 1 ? char.ToUpperInvariant(input[0]) : char.ToLowerInvariant(input[0]);
        return first + input[1..];
    }

    /// <summary>
    /// Treats the arrays as one long list, so each element is equally likely whatever the size of
    /// its array. With lengths 2 and 3, index 3 skips the first array and becomes 1, the second
    /// element of the second array.
    /// </summary>
    public static T GetRandomElement<T>(params T[][] arrays)
    {
        var total = 0;
        foreach (var array in arrays)
        {
            total += array.Length;
        }

        var index = Random.Shared.Next(0, total);
        foreach (var array in arrays)
        {
            if (index < array.Length)
            {
                return array[index];
            }

            index -= array.Length;
        }

        // Reached when the arrays hold no elements: the index is then 0 and fits in none of them.
        throw new ArgumentException("There is no element to pick from.", nameof(arrays));
    }
}
