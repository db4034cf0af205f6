namespace Dravik.Utils;

public static class CollectionsExtensions
{
    /// <summary>Shuffles in place; every order is as likely as any other.</summary>
    public static void Shuffle<T>(this IList<T> list, RandomSource random)
    {
        for (var i = list.Count - 1; i > 0; i--)
        {
            var k = random.Range(0, i + 1);
            (list[k], list[i]) = (list[i], list[k]);
        }
    }
}
