/*
 * Names the codes that MyIAPManagar passes to its listeners; IAPIntegration.OnStoreUpdate only
 * logs a code it has no case for, so a new one needs a case there.
 */
namespace Somara.Game.Features.Purchases;

/// <summary>The numbered results the purchase manager broadcasts.</summary>
public static class IAPResultCode
{
    public const int PUCHASE_FAIL = 1;
    public const int PUCHASE_SUCCESSFULL = 2;
    public const int RESTORE_FAIL = 3;
    public const int RESTORE_SUCCESSFULL = 4;
    public const int RESTORE_NOTHING = 5;
    public const int PUCHASE_CANCELLED = 6;
    public const int PUCHASE_DUPLICATE_FOR_ANDROID = 8;

    public const string PURCHASE_EVENT_ARGS = "PurchaseEventArgs";
}
