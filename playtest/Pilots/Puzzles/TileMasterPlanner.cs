using SubGames.BoardGames.Tile_Master.Scripts;

namespace Parlour.Playtest;

/// <summary>Looks for a way through a Tile Master position by playing it out greedily, over and over.</summary>
public static class TileMasterPlanner
{
    /// <summary>The ids to take, in order: all of them if it finds a win, and otherwise the longest way that it saw.</summary>
    public static List<int> Plan(Pile pile, Tray tray, Rng random, int attempts)
    {
        var under = pile.Covers.Keys.ToDictionary(id => id, id => pile.Level.TilesUnder(id).ToArray());
        List<int> best = [];
        for (int attempt = 0; attempt < attempts && best.Count < under.Count; attempt++)
        {
            if (PlayOut(pile, tray, under, random) is var way && way.Count > best.Count)
                best = way;
        }
        return best;
    }

    private static List<int> PlayOut(Pile pile, Tray tray, Dictionary<int, int[]> under, Rng random)
    {
        var level = pile.Level;
        var covers = pile.Covers.ToDictionary();
        List<int> free = [.. covers.Keys.Where(pile.IsFree)], held = [.. tray.Icons], way = [];
        while (free.Count > 0 && held.Count < 7)
        {
            var freeByIcon = free.CountBy(id => level[id]).ToDictionary();
            int taken = free.MaxBy(id => Appeal(id, freeByIcon[level[id]]));
            free.Remove(taken);
            way.Add(taken);
            held.Add(level[taken]);
            if (held.Count(icon => icon == level[taken]) == 3)
                held.RemoveAll(icon => icon == level[taken]);
            free.AddRange(under[taken].Where(lower => --covers[lower] == 0));
        }
        return way;

        float Appeal(int id, int freeAlike)
        {
            int heldAlike = held.Count(icon => icon == level[id]);
            bool leadsToMatch = heldAlike + freeAlike >= 3 && held.Count + 3 - heldAlike <= 7;
            int uncovers = under[id].Count(lower => covers[lower] == 1);
            return (leadsToMatch ? 100 : 0) + 10 * heldAlike + 3 * freeAlike + 2 * uncovers + random.Range(0f, 4f);
        }
    }
}
