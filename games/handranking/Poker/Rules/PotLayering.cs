namespace SubGames.CardGames.Poker;

/// <summary>One slice of the board: what every seat paid between its bottom and its top.</summary>
/// <param name="OpenSeats">The seats still in that paid up to its top.</param>
/// <param name="IsReturned">Only one seat paid into it, so it goes back to that seat and is no win.</param>
public sealed record PotLayer(int Amount, IReadOnlyList<int> OpenSeats, IReadOnlyList<int> Winners, bool IsReturned);

/// <summary>Cuts the board into layers by what each seat paid in the match, and names each layer's winners.</summary>
public static class PotLayering
{
    /// <summary>Cuts at the totals of the seats still in and at the highest total, main layer first.</summary>
    /// <param name="paid">Each seat's total for the match, blinds included, by seat number.</param>
    /// <param name="stillIn">The seats that have not folded.</param>
    /// <param name="compare">Compares two seats' best five cards.</param>
    public static List<PotLayer> Cut(IReadOnlyList<int> paid, IReadOnlyCollection<int> stillIn, Func<int, int, HandWinner> compare)
    {
        var levels = stillIn.Select(seat => paid[seat]).Append(paid.Max()).Where(total => total > 0).Distinct().Order().ToList();
        List<(int Amount, List<int> Open, HashSet<int> Payers)> raw = [];
        int bottom = 0;
        foreach (int top in levels)
        {
            int amount = paid.Sum(total => Math.Clamp(total - bottom, 0, top - bottom));
            var payers = Enumerable.Range(0, paid.Count).Where(seat => paid[seat] > bottom).ToHashSet();
            raw.Add((amount, [.. stillIn.Where(seat => paid[seat] >= top).Order()], payers));
            bottom = top;
        }

        // What only folded seats paid up to is dead money for the layer below.
        while (raw.Count > 1 && raw[^1].Open.Count == 0)
        {
            var (amount, _, payers) = raw[^1];
            raw.RemoveAt(raw.Count - 1);
            raw[^1] = (raw[^1].Amount + amount, raw[^1].Open, [.. raw[^1].Payers, .. payers]);
        }

        return raw.ConvertAll(layer => layer.Payers.Count == 1
            ? new PotLayer(layer.Amount, layer.Open, layer.Open, IsReturned: true)
            : new PotLayer(layer.Amount, layer.Open, WinnersAmong(layer.Open, compare), IsReturned: false));
    }

    /// <summary>What each winner takes, in order of first winning, main layer first; an odd chip of a share vanishes.</summary>
    public static List<(int Seat, int Chips)> Winnings(IEnumerable<PotLayer> layers)
    {
        List<(int Seat, int Chips)> winnings = [];
        foreach (var layer in layers.Where(layer => !layer.IsReturned && layer.Winners.Count > 0))
        {
            int share = layer.Amount / layer.Winners.Count;
            foreach (int seat in layer.Winners)
            {
                int at = winnings.FindIndex(entry => entry.Seat == seat);
                if (at < 0)
                    winnings.Add((seat, share));
                else
                    winnings[at] = (seat, winnings[at].Chips + share);
            }
        }
        return winnings;
    }

    /// <summary>The seats whose best five no other seat's beats.</summary>
    public static List<int> WinnersAmong(IReadOnlyList<int> seats, Func<int, int, HandWinner> compare) =>
        seats.Where(seat => !seats.Any(other => other != seat && compare(seat, other) == HandWinner.PLAYER2)).ToList();
}
