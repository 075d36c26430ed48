namespace SubGames.CardGames.DoTeenPanch.Scripts.Gameplay;

/// <summary>Settles the last round before the first trick: runs each trade its results call for, one after another, and calls
/// back when all are done, at once when none is due.</summary>
public sealed class CardTradingManager(GameManager game)
{
    private readonly List<TradeRecord> _playerCardTradesData = [];
    private Action? _callback;

    public void TradeCardsIfNeeded(IReadOnlyList<int> playerIWonTrickCount, IReadOnlyList<int> playerITargetTrickCount, Action callback)
    {
        _callback = callback;
        foreach (var trade in TeenPanchRules.GetTrades(playerIWonTrickCount, playerITargetTrickCount))
        {
            _playerCardTradesData.Add(trade);
            Log.Debug($"__TradeCardsIfNeeded: Trade #{_playerCardTradesData.Count.ToText()} Data: Player trading cards = {trade.Taker}, Player giving cards = {trade.Giver}, Cards being traded = {trade.Count}");
        }
        DoTrade();
    }

    private void DoTrade()
    {
        if (_playerCardTradesData.Count == 0)
        {
            OnTradingComplete();
            return;
        }

        var trade = _playerCardTradesData[0];
        _playerCardTradesData.RemoveAt(0);
        Log.Debug($"__DoTrade: Player {trade.Taker}");
        game.mPlayerAndAis[trade.Taker].TradeCards(trade.Giver, trade.Count, () => game.Round.After(Timings.nextTradeDelay, DoTrade));
    }

    private void OnTradingComplete()
    {
        Log.Debug("__OnTradingComplete: ");
        _playerCardTradesData.Clear();
        var callback = _callback;
        _callback = null;
        callback?.Invoke();
    }
}
