namespace ServiceKits.Store;

public enum StoreProductType
{
    Consumable,
    NonConsumable,
}
