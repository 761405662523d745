/*
 * Kinds of store product; an unset SKU.productType is Consumable, value 0.
 */
namespace Quorvale.Game.Publisher;

public enum ProductType
{
    Consumable = 0,
    NonConsumable = 1,
}
