using Rickety.Engine.Storage;

namespace Rickety.Data;

/// <summary>
/// A gold balance of its own, kept in the stored settings under <see cref="GOLD_KEY"/>. The game spends and
/// shows the progress record's gold; this balance is kept for tools and offers that want a settings-backed one.
/// </summary>
public class GoldManager
{
    public const string GOLD_KEY = "GoldKey";

    private static GoldManager? _instance;

    private int _gold;

    protected internal GoldManager()
    {
        _gold = PlayerSettings.GetInt(GOLD_KEY, 0);
    }

    public static GoldManager Instance => _instance ??= new GoldManager();

    /// <summary>Raised with the new balance after every change.</summary>
    public event Action<int>? UpdateGoldHandler;

    public int Gold
    {
        get => _gold;
        set
        {
            if (value == _gold)
                return;
            _gold = value;
            PlayerSettings.SetInt(GOLD_KEY, _gold);
            OnUpdateGold(_gold);
        }
    }

    /// <summary>Spends the amount (its size, whatever its sign) when the balance covers it; otherwise nothing happens.</summary>
    public void TakeGold(int gold)
    {
        var amount = Math.Abs(gold);
        if (_gold >= amount)
            Gold = _gold - amount;
    }

    public void AddGold(int gold) => Gold = _gold + Math.Abs(gold);

    protected virtual void OnUpdateGold(int gold) => UpdateGoldHandler?.Invoke(gold);
}
