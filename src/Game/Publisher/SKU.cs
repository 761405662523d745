namespace Quorvale.Game.Publisher;

/// <summary>A store product: its identifier and whether it can be bought again.</summary>
public sealed class SKU
{
    public string ID = "";
    public ProductType productType;
}
