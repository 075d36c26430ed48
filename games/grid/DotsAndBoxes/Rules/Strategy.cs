namespace SubGames.BoardGames.DotsAndBoxes;

/// <summary>The computer's choices: take all that can be taken, then play safe, then give away as little as possible.</summary>
public sealed class Strategy(Board board)
{
    /// <summary>The lines that close every three-sided box and the corridor behind it, chain by chain. Each completes a box.</summary>
    public List<BLTurnData> FindUnownedBoxes()
    {
        List<BLTurnData> lines = [];
        HashSet<Location> taken = [];
        foreach (var start in board.BoxesIn(Phase.THREE_BOOKED))
        {
            if (taken.Contains(start))
                continue;
            var chain = Corridor(new BLTurnData(start, board.FreeSidesOf(start).First()));
            lines.AddRange(chain);

            // Where the corridor ends in another three-sided box, its last line closes that one too.
            taken.Add(chain[^1].mBox.Step(chain[^1].mDirection));
        }

        return lines;
    }

    /// <summary>The move that ends the turn, once there is nothing to take. Null on a full board.</summary>
    public BLTurnData? ChooseSide(Rng random) => FindEmptyBox(random) ?? FindOneBookedBoxes(random) ?? SelectBoxWithLowestBoxCount();

    /// <summary>Every item once, from a random one round to the one before it.</summary>
    private static IEnumerable<T> Cycle<T>(IReadOnlyList<T> items, Rng random)
    {
        int start = random.Range(0, items.Count);
        return items.Skip(start).Concat(items.Take(start));
    }

    private BLTurnData? FindEmptyBox(Rng random) => FindSafeSide(Phase.NO_BOOKED, random);

    private BLTurnData? FindOneBookedBoxes(Rng random) => FindSafeSide(Phase.ONE_BOOKED, random);

    private BLTurnData? FindSafeSide(Phase phase, Rng random) => Cycle(board.BoxesIn(phase), random)
        .SelectMany(box => Cycle(Directions.All, random).Select(dir => new BLTurnData(box, dir)))
        .Where(IsDirSafe)
        .Cast<BLTurnData?>()
        .FirstOrDefault();

    private bool IsDirSafe(BLTurnData side) => board.IsFree(side) && board.PhaseOf(side.mBox.Step(side.mDirection)) != Phase.TWO_BOOKED;

    /// <summary>Opens the shortest chain, or the first found of equals, at the outer side of its first box.</summary>
    private BLTurnData? SelectBoxWithLowestBoxCount() => FindBoxesToGiveUp().MinBy(chain => chain.Count) switch
    {
        [var only] => new BLTurnData(only, board.FreeSidesOf(only).First()),
        [var first, var second, ..] => new BLTurnData(first, board.FreeSidesOf(first).First(dir => first.Step(dir) != second)),
        _ => null,
    };

    /// <summary>Every corridor of two-sided boxes, listed from one end to the other.</summary>
    private List<List<Location>> FindBoxesToGiveUp()
    {
        List<List<Location>> chains = [];
        foreach (var box in board.BoxesIn(Phase.TWO_BOOKED))
        {
            if (chains.Exists(chain => chain.Contains(box)))
                continue;
            var ways = board.FreeSidesOf(box).Select(dir => Corridor(new BLTurnData(box, dir)).Select(side => side.mBox)).ToList();

            // In a ring both ways pass the same boxes.
            chains.Add([.. ways[1].Except(ways[0]).Reverse(), .. ways[0]]);
        }

        return chains;
    }

    /// <summary>The free sides crossed on leaving a box by one of them and going on for as long as the boxes are two-sided.</summary>
    private List<BLTurnData> Corridor(BLTurnData exit)
    {
        List<BLTurnData> sides = [exit];
        while (exit.mBox.Step(exit.mDirection) is var next && board.PhaseOf(next) == Phase.TWO_BOOKED && next != sides[0].mBox)
        {
            var entry = exit.mDirection.GetInverseDirection();
            exit = new BLTurnData(next, board.FreeSidesOf(next).First(dir => dir != entry));
            sides.Add(exit);
        }

        return sides;
    }
}
