using SubGames.CardGames.HandRanking;

namespace SubGames.CardGames.TeenPatti;

/// <summary>The human's wallet, kept in the preference store; every change is written at once.</summary>
public sealed class ClientChipManager(IPreferences preferences, CountingText mClientChipAmountText)
{
    public const string ClientChipCountPlayerPrefKey = "TeenPattiClientChipCount";
    public const int ClientChipAmount = 50000;

    public int GetChipAmount() => _remainingChipAmount;

    private int _remainingChipAmount;

    /// <summary>A first visit finds 50000.</summary>
    public void SetClientChipCount()
    {
        if (!preferences.HasKey(ClientChipCountPlayerPrefKey))
            preferences.SetInt(ClientChipCountPlayerPrefKey, ClientChipAmount);
        _remainingChipAmount = Math.Max(0, preferences.GetInt(ClientChipCountPlayerPrefKey));
        mClientChipAmountText.SetValue(_remainingChipAmount);
    }

    public void AddChipAmount(int chipAmount) => Set(_remainingChipAmount + chipAmount);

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
