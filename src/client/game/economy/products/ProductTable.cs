using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.Game.Economy;

/// <summary>Every product by id, in table order. Read from the packaged table only, once per run.</summary>
public static class ProductTable
{
    public const string TableName = "Table/product";

    public static readonly OrderedDictionary<int, ProductData> products = [];

    static ProductTable() => StaticState.Register(Clear);

    public static bool isLoaded { get; private set; }

    public static void LoadTable()
    {
        if (isLoaded)
            return;
        Load(DataTable.ReadPackagedRows(TableName));
    }

    /// <summary>Fills the table from rows; an id given twice stops the load.</summary>
    public static void Load(IEnumerable<JSONObject> rows)
    {
        products.Clear();
        foreach (var row in rows)
        {
            var product = new ProductData(row);
            if (!products.TryAdd(product.id, product))
                throw new InvalidDataException($"The product table holds the id {product.id} twice.");
        }
        isLoaded = true;
    }

    public static List<ProductData> GetProductList(ProductData.ProductGroup productGroup) =>
        [.. products.Values.Where(p => p.productGroup == (int)productGroup)];

    public static ProductData? GetProductData(int id) => products.GetValueOrDefault(id);

    private static void Clear()
    {
        products.Clear();
        isLoaded = false;
    }
}
