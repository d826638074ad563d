namespace _CoreServicesAndTools._PurchasingAsm;

/// <summary>A store that hands back the receipts of earlier purchases when asked.</summary>
public interface IRestoreTransactionsExtension
{
    /// <summary><paramref name="onResult"/> gets whether it worked and, when not, why; the products' receipts are up to date by then.</summary>
    void RestoreTransactions(Action<bool, string?> onResult);
}
