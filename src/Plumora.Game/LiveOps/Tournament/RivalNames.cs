using System.Text.RegularExpressions;

namespace Plumora.Game.LiveOps;

/// <summary>The words that rivals' names are made of; the case of a table entry does not matter, names are capitalised.</summary>
internal static partial class RivalNames
{
    public static readonly string[] FirstNames =
    [
        "James", "David", "Christopher", "George", "Ronald", "John", "Richard", "Daniel", "Kenneth", "Anthony",
        "Robert", "Charles", "Paul", "Steven", "Kevin", "Michael", "Joseph", "Mark", "Edward", "Jason",
        "William", "Thomas", "Donald", "Brian", "Jeff", "MARY", "PATRICIA", "LINDA", "BARBARA", "ELIZABETH",
        "JENNIFER", "MARIA", "SUSAN", "MARGARET", "DOROTHY", "LISA", "NANCY", "KAREN", "BETTY", "HELEN",
        "SANDRA",
    ];

    /// <summary>Some surnames stand twice, so that they come up more often.</summary>
    public static readonly string[] Surnames =
    [
        "Smith", "Jones", "Taylor", "Williams", "Cook", "Williams", "Brown", "Black", "Davies", "Evans",
        "Wilson", "Watson", "Thomas", "Roberts", "Johnson", "Lewis", "Walker", "Robinson", "Clarke", "Wright",
        "Jackson", "Watson", "Cooper", "Haris", "Broom", "Martin", "Lee", "James",
    ];

    /// <summary>Upper-cases the letter that starts the text and every one that follows a blank: MARY becomes Mary.</summary>
    public static string Capitalised(string name) =>
        WordStart().Replace(name.ToLowerInvariant(), match => match.Value.ToUpperInvariant());

    [GeneratedRegex(@"(^\w)|(\s\w)")]
    private static partial Regex WordStart();
}
