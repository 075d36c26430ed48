/*
 * Describes the board as static arrays indexed by cell number, row times 5 plus column, which the
 * rules and the computer's grading read together with the live cell states. The wayMove,
 * wayCutFrom and wayCutIt tables list the same lines as steps, as jumps and by the point jumped,
 * so a change to one line must be made in all three. A new game copies newBoard into its own
 * board, which keeps the start position intact. Points is computed from newBoard and must stay
 * below it, because static fields initialise in textual order.
 */
namespace SubGames.BoardGames.SixteenBeads;

/// <summary>
/// The board's constant tables. Cells are 9 rows of 5, row 0 at the top; 37 of the 45 are points. The order of each table's
/// entries is the order in which moves are found and shown.
/// </summary>
public static class Data
{
    public const int boardSize = 45;
    /// <summary>
    /// The numbers 0 to 3 are written out as literals in newBoard, so renumbering these states
    /// means rewriting that table too.
    /// </summary>
    public const int Forbidden = 0;
    public const int Empty = 1;
    /// <summary>
    /// Top and Bottom have to stay const, because GetBeadPointInfo uses them as patterns.
    /// </summary>
    public const int Top = 2;
    public const int Bottom = 3;

    /// <summary>The start: rows 0 to 3 the top side's, row 4 empty, rows 5 to 8 the bottom side's.</summary>
    public static readonly int[] newBoard =
    [
        0, 2, 2, 2, 0,
        0, 2, 2, 2, 0,
        2, 2, 2, 2, 2,
        2, 2, 2, 2, 2,
        1, 1, 1, 1, 1,
        3, 3, 3, 3, 3,
        3, 3, 3, 3, 3,
        0, 3, 3, 3, 0,
        0, 3, 3, 3, 0,
    ];

    /// <summary>Each point's neighbours along a line.</summary>
    public static readonly int[][] wayMove = Table(new()
    {
        [1] = [2, 6],
        [2] = [1, 3, 7],
        [3] = [2, 8],
        [6] = [1, 7, 12],
        [7] = [2, 6, 8, 12],
        [8] = [3, 7, 12],
        [10] = [11, 15, 16],
        [11] = [10, 12, 16],
        [12] = [6, 7, 8, 11, 13, 16, 17, 18],
        [13] = [12, 14, 18],
        [14] = [13, 18, 19],
        [15] = [10, 16, 20],
        [16] = [10, 11, 12, 15, 17, 20, 21, 22],
        [17] = [12, 16, 18, 22],
        [18] = [12, 13, 14, 17, 19, 22, 23, 24],
        [19] = [14, 18, 24],
        [20] = [15, 16, 21, 25, 26],
        [21] = [16, 20, 22, 26],
        [22] = [16, 17, 18, 21, 23, 26, 27, 28],
        [23] = [18, 22, 24, 28],
        [24] = [18, 19, 23, 28, 29],
        [25] = [20, 26, 30],
        [26] = [20, 21, 22, 25, 27, 30, 31, 32],
        [27] = [22, 26, 28, 32],
        [28] = [22, 23, 24, 27, 29, 32, 33, 34],
        [29] = [24, 28, 34],
        [30] = [25, 26, 31],
        [31] = [26, 30, 32],
        [32] = [26, 27, 28, 31, 33, 36, 37, 38],
        [33] = [28, 32, 34],
        [34] = [28, 29, 33],
        [36] = [32, 37, 41],
        [37] = [32, 36, 38, 42],
        [38] = [32, 37, 43],
        [41] = [36, 42],
        [42] = [37, 41, 43],
        [43] = [38, 42],
    });

    /// <summary>Where each jump from a point lands, two steps along a line.</summary>
    public static readonly int[][] wayCutFrom = Table(new()
    {
        [1] = [3, 12],
        [2] = [12],
        [3] = [1, 12],
        [6] = [8, 18],
        [7] = [17],
        [8] = [6, 16],
        [10] = [12, 22, 20],
        [11] = [13, 21],
        [12] = [1, 2, 3, 10, 14, 20, 22, 24],
        [13] = [11, 23],
        [14] = [12, 22, 24],
        [15] = [17, 25],
        [16] = [8, 18, 28, 26],
        [17] = [7, 15, 19, 27],
        [18] = [6, 16, 26, 28],
        [19] = [17, 29],
        [20] = [10, 12, 22, 30, 32],
        [21] = [11, 23, 31],
        [22] = [10, 12, 14, 20, 24, 30, 32, 34],
        [23] = [13, 21, 33],
        [24] = [12, 14, 22, 32, 34],
        [25] = [15, 27],
        [26] = [16, 18, 28, 38],
        [27] = [17, 25, 29, 37],
        [28] = [16, 18, 26, 36],
        [29] = [19, 27],
        [30] = [20, 22, 32],
        [31] = [21, 33],
        [32] = [20, 22, 24, 30, 34, 41, 42, 43],
        [33] = [23, 31],
        [34] = [24, 22, 32],
        [36] = [28, 38],
        [37] = [27],
        [38] = [26, 36],
        [41] = [32, 43],
        [42] = [32],
        [43] = [32, 41],
    });

    /// <summary>The lines through each point, as pairs of its two neighbours on the line: a bead on one end can jump it to the other.</summary>
    public static readonly int[][] wayCutIt = Table(new()
    {
        [2] = [1, 3],
        [6] = [1, 12],
        [7] = [2, 12, 6, 8],
        [8] = [3, 12],
        [11] = [10, 12],
        [12] = [6, 18, 7, 17, 8, 16, 11, 13],
        [13] = [12, 14],
        [15] = [10, 20],
        [16] = [10, 22, 11, 21, 12, 20, 15, 17],
        [17] = [12, 22, 16, 18],
        [18] = [12, 24, 13, 23, 14, 22, 17, 19],
        [19] = [14, 24],
        [20] = [15, 25],
        [21] = [16, 26, 20, 22],
        [22] = [16, 28, 17, 27, 18, 26, 21, 23],
        [23] = [18, 28, 22, 24],
        [24] = [19, 29],
        [25] = [20, 30],
        [26] = [20, 32, 21, 31, 22, 30, 25, 27],
        [27] = [22, 32, 26, 28],
        [28] = [22, 34, 23, 33, 24, 32, 27, 29],
        [29] = [24, 34],
        [31] = [30, 32],
        [32] = [26, 38, 27, 37, 28, 36, 31, 33],
        [33] = [32, 34],
        [36] = [32, 41],
        [37] = [32, 42, 36, 38],
        [38] = [32, 43],
        [42] = [41, 43],
    });

    /// <summary>
    /// Pass4 lowers a strong step off these points to BLUNDER if an opposing bead is adjacent,
    /// otherwise to NORMAL, and raises a GOOD or NORMAL candidate ending here to BEST.
    /// </summary>
    public static readonly int[] mostValuablePoints = [20, 24];
    /// <summary>
    /// In Pass4 a strong step off a corner drops only to NORMAL, whatever stands next to it.
    /// </summary>
    public static readonly int[] cornersPoints = [10, 14, 30, 34];
    /// <summary>
    /// Repeats the six points of the two lists above in index order; nothing links them, so a
    /// change there does not reach this list.
    /// </summary>
    public static readonly int[] topPlayerImportents = [10, 14, 20, 24, 30, 34];
    public static readonly int[] notMoveInOppning = [10, 14, 15, 19];
    /// <summary>
    /// At the start these three top beads border the empty row 4, so each can step at once.
    /// </summary>
    public static readonly int[] mustMoveInOppning = [16, 17, 18];

    /// <summary>
    /// Pass1 uses only the difference, target minus origin: a jump from 10 to 20 gains 3 - 2 = 1
    /// and is GOOD, 16 to 26 gains 0 and is NORMAL, 20 to 22 loses 3 and is a BLUNDER. Adding a
    /// constant to all cells would change nothing.
    /// </summary>
    public static readonly int[] positionalValue =
    [
        0, 2, -1, 2, 0,
        0, 0, -3, 0, 0,
        2, 0, 0, 0, 2,
        0, -4, 0, -4, 0,
        3, -1, 0, -1, 3,
        0, -4, 0, -4, 0,
        2, 0, 0, 0, 2,
        0, 0, -3, 0, 0,
        0, 2, -1, 2, 0,
    ];

    /// <summary>
    /// Not interchangeable with positionalValue: point 16 has 4 here but -4 there. Zero does not
    /// mark a forbidden cell, since the playable points of the outer two rows at both ends have it
    /// too.
    /// </summary>
    public static readonly int[] realPositionalValue =
    [
        0, 0, 0, 0, 0,
        0, 0, 0, 0, 0,
        6, 2, 5, 2, 6,
        3, 4, 1, 4, 3,
        9, 3, 1, 3, 9,
        3, 4, 1, 4, 3,
        6, 2, 5, 2, 6,
        0, 0, 0, 0, 0,
        0, 0, 0, 0, 0,
    ];

    /// <summary>The 37 points, in index order.</summary>
    public static readonly IReadOnlyList<int> Points = [.. Enumerable.Range(0, boardSize).Where(i => newBoard[i] != Forbidden)];

    /// <summary>
    /// Cells without an entry get an empty array, so callers can loop without a check: wayCutIt has
    /// none for 10, hence GetRisks finds no threat to a bead there.
    /// </summary>
    private static int[][] Table(Dictionary<int, int[]> entries) =>
        [.. Enumerable.Range(0, boardSize).Select(i => entries.GetValueOrDefault(i, []))];
}
