namespace Scripts.Modules.Leaderboards.Division;

/// <summary>The league divisions; saved as integers, which are also the web service's division numbers.</summary>
public enum DivisionTag
{
    NONE = 0,
    BEGINNERS = 1,
    ROOKIE1 = 2,
    ROOKIE2 = 3,
    ROOKIE3 = 4,
    PROFESSIONAL1 = 5,
    PROFESSIONAL2 = 6,
    PROFESSIONAL3 = 7,
    EXPERT1 = 8,
    EXPERT2 = 9,
    EXPERT3 = 10,
    MASTER1 = 11,
    MASTER2 = 12,
    MASTER3 = 13,
    CHAMPION = 14,
}
