namespace SubGames.BoardGames.Strategy;

/// <summary>The form of a FEN text, read the same way by the chess rules and by the engine behind them.</summary>
public static class FenText
{
    private const string PieceLetters = "KQRBNPkqrbnp";

    /// <summary>
    /// What is wrong with a FEN text, or null when it is whole: eight ranks of eight squares, w or b to move, and, when they
    /// are given, castling rights, an en passant square on the third or sixth rank, and two counters. Either side needs one
    /// king, and no pawn stands on an end rank.
    /// </summary>
    public static string? Fault(string? fen)
    {
        var fields = (fen ?? "").Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (fields.Length is < 2 or > 6)
            return "a FEN text has two to six fields: the placement, the side to move, castling, en passant and two counters";
        var ranks = fields[0].Split('/');
        if (ranks.Length != 8)
            return $"the placement has {ranks.Length} ranks, not 8";
        int whiteKings = 0, blackKings = 0;
        for (int rank = 0; rank < 8; rank++)
        {
            int squares = 0;
            foreach (char c in ranks[rank])
            {
                if (c is >= '1' and <= '8')
                {
                    squares += c - '0';
                    continue;
                }
                if (!PieceLetters.Contains(c))
                    return $"'{c}' is no piece";
                if (c is 'P' or 'p' && rank is 0 or 7)
                    return "a pawn stands on an end rank";
                (whiteKings, blackKings) = (whiteKings + (c == 'K' ? 1 : 0), blackKings + (c == 'k' ? 1 : 0));
                squares++;
            }
            if (squares != 8)
                return $"rank {8 - rank} has {squares} squares, not 8";
        }
        if (whiteKings != 1 || blackKings != 1)
            return "each side needs one king";
        if (fields[1] is not ("w" or "b"))
            return $"the side to move is w or b, not {fields[1]}";
        if (fields.Length > 2 && fields[2] != "-" && (fields[2].Any(c => !"KQkq".Contains(c)) || fields[2].Distinct().Count() != fields[2].Length))
            return $"castling is - or some of KQkq, not {fields[2]}";
        if (fields.Length > 3 && fields[3] != "-" && !(fields[3] is [>= 'a' and <= 'h', var rankDigit] && rankDigit == (fields[1] == "w" ? '6' : '3')))
            return $"en passant is - or a square on the {(fields[1] == "w" ? "sixth" : "third")} rank, not {fields[3]}";
        if (fields.Length > 4 && !(int.TryParse(fields[4], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out _)))
            return $"the half-move clock is a count from 0, not {fields[4]}";
        if (fields.Length > 5 && !(int.TryParse(fields[5], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int number) && number >= 1))
            return $"the move number is a count from 1, not {fields[5]}";
        return null;
    }
}
