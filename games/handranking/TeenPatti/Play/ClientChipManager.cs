using Microsoft.Extensions.Logging;
using SubGames.CardGames.HandRanking;

namespace SubGames.CardGames.TeenPatti;

/// <summary>The human's wallet, kept in the preference store; every change is written at once.</summary>
public sealed class ClientChipManager(IPreferences preferences, CountingText mClientChipAmountText, ILogger logger)
{
    public const string ClientChipCountPlayerPrefKey = "TeenPattiClientChipCount";
    public const int ClientChipAmount = 50000;

    public int GetChipAmount() => _remainingChipAmount;

    private int _remainingChipAmount;

    /// <summary>
    /// A first visit finds 50000, and so does a wallet that is not a number, which the store refuses with a warning. A stored
    /// wallet below 0 is read as an empty one.
    /// </summary>
    public void SetClientChipCount()
    {
        int stored = preferences.HasKey(ClientChipCountPlayerPrefKey)
            ? preferences.GetInt(ClientChipCountPlayerPrefKey, ClientChipAmount)
            : ClientChipAmount;
        if (stored < 0)
            logger.LogWarning("The stored {Key} of {Stored} is below 0; the wallet is empty", ClientChipCountPlayerPrefKey, stored);
        _remainingChipAmount = Math.Max(0, stored);
        preferences.SetInt(ClientChipCountPlayerPrefKey, _remainingChipAmount);
        mClientChipAmountText.SetValue(_remainingChipAmount);
    }

    /// <summary>The stored number is an int, so a win that would carry the wallet past its largest value stops there.</summary>
    public void AddChipAmount(int chipAmount) => Set((int)Math.Min((long)_remainingChipAmount + chipAmount, int.MaxValue));

    /// <summary>Never below 0; true when the wallet was short of the amount.</summary>
    public bool DeductChipAmount(int chipAmount)
    {
        bool isShort = _remainingChipAmount - chipAmount < 0;
        Set(Math.Max(0, _remainingChipAmount - chipAmount));
        return isShort;
    }

    /// <summary>Back to 50000, whatever it held.</summary>
    public void RestoreChipAmount() => Set(ClientChipAmount);

    private void Set(int amount)
    {
        int before = _remainingChipAmount;
        _remainingChipAmount = amount;
        preferences.SetInt(ClientChipCountPlayerPrefKey, amount);
        mClientChipAmountText.CountFrom(before, amount);
    }
}
