using SubGames.BoardGames.Dominoes;

namespace Parlour.Tests.Games.Dice;

/// <summary>
/// The computer's move written out again rule by rule, on plain types of its own, and set against the game's choice on positions that
/// random matches reach through the game's own line.
/// </summary>
public sealed class DominoesComputerRestatedTests
{
    /// <summary>A tile on the line as the rules see it: its halves, and which of them are joined.</summary>
    private sealed record Laid(int Top, int Bottom, bool TopMatched, bool BottomMatched);

    private sealed record Tile(int Top, int Bottom);

    /// <summary>
    /// Candidates: the hand tiles whose top or bottom is among the line's open values (every tile on an empty line). Doubles come first,
    /// the higher first; the others by their pips, the higher first. Equal keys have no fixed order, so all the tiles that share the
    /// best key are returned. The tile goes to the head when the line is empty or it shows the head's open value, else to the tail.
    /// </summary>
    private static (HashSet<int> Best, Func<int, bool> ToHead)? Restated(List<Tile> hand, List<Laid> line)
    {
        // Open values: for each tile in order, its bottom if unjoined and not yet listed, then its top likewise.
        var values = new List<int>();
        foreach (var laid in line)
        {
            if (!laid.BottomMatched && !values.Contains(laid.Bottom))
                values.Add(laid.Bottom);
            if (!laid.TopMatched && !values.Contains(laid.Top))
                values.Add(laid.Top);
        }

        var candidates = new List<int>();
        for (int i = 0; i < hand.Count; i++)
        {
            if (values.Count == 0 || values.Contains(hand[i].Top) || values.Contains(hand[i].Bottom))
                candidates.Add(i);
        }
        if (candidates.Count == 0)
            return null;

        // Sort key: doubles before others; doubles by value, others by pip sum, the higher first.
        (int Kind, int Weight) Key(int i) => hand[i].Top == hand[i].Bottom ? (0, -hand[i].Top) : (1, -(hand[i].Top + hand[i].Bottom));
        var best = candidates.Min(Key);
        var ties = candidates.Where(i => Key(i) == best).ToHashSet();

        // The head's open value: the bottom of a lone head tile, else its bottom when its top is joined, else its top.
        bool ToHead(int i)
        {
            if (line.Count == 0)
                return true;
            var head = line[0];
            int open = line.Count == 1 ? head.Bottom : head.TopMatched ? head.Bottom : head.Top;
            return hand[i].Top == open || hand[i].Bottom == open;
        }
        return (ties, ToHead);
    }

    [Fact]
    public void TheGamesComputerMakesTheMoveThatItsRulesGive()
    {
        var random = new Rng(2024);
        int positions = 0, draws = 0, ties = 0;
        for (int match = 0; match < 600; match++)
        {
            var set = DicePattern.GetShuffledDices(random);
            var hands = new[] { set.GetRange(0, 7), set.GetRange(7, 7) };
            var boneyard = set.GetRange(14, 14);
            var line = new LineOfPlay();
            int side = random.Range(0, 2);
            while (hands[0].Count > 0 && hands[1].Count > 0)
            {
                var hand = hands[side];
                var fitting = Enumerable.Range(0, hand.Count).Where(i => line.Fits(hand[i]) is (true, _) or (_, true)).ToList();
                (int Index, bool Prepend)? move;
                if (side == 1)
                {
                    positions++;
                    move = AI.ChooseMove(hand, line);
                    var restated = Restated([.. hand.Select(t => new Tile(t.mTop, t.mBottom))],
                        [.. line.mDices.Select(d => new Laid(d.Pattern.mTop, d.Pattern.mBottom, d.mIsTopMatched, d.mIsBottomMatched))]);
                    string where = $"match {match}, hand {string.Join(' ', hand)}, line {string.Join(' ', line.mDices.Select(d => d.Pattern))}";
                    Assert.True(restated.HasValue == move.HasValue, where);
                    if (move is { } chosen && restated is var (best, toHead))
                    {
                        Assert.Contains(chosen.Index, best);
                        Assert.Equal(toHead(chosen.Index), chosen.Prepend);
                        ties += best.Count > 1 ? 1 : 0;
                    }
                    else
                    {
                        draws++;
                    }
                }
                else
                {
                    move = fitting.Count == 0 ? null : (random.Pick(fitting), random.Chance(0.5));
                }

                if (move is not var (index, prepend))
                {
                    if (boneyard.Count == 0)
                        break;
                    hand.Add(random.Take(boneyard));
                    continue;
                }
                var (head, tail) = line.Fits(hand[index]);
                line.AddDice(hand[index], prepend && head || !tail);
                hand.RemoveAt(index);
                side = 1 - side;
            }
        }
        Assert.True(positions > 5000 && draws > 500 && ties > 50, $"{positions} positions, {draws} draws, {ties} ties");
    }
}
