/*
 * Builds the shop window: the keeper's banner, one tab for each group and the scrolling product
 * list, all under one body node that carries the ShopWindow. Banner, Tab and List each receive
 * that ShopWindow and connect their piece to it, while the popup keeps a reference so that
 * ItemPopup can pass on its data and refreshes.
 */
using GlowTrail.Client.Game.Economy;
using GlowTrail.Client.UI;
using GlowTrail.Engine;
using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

public sealed partial class ItemPopup
{
    private const float Width = 620;
    private const float Height = 1060;
    private const float Inner = Width - 40;

    /// <summary>The keeper's banner under the title band: the keeper at its left, a word from them beside.</summary>
    private const float BannerY = 378;
    /// <summary>
    /// From its centre at 378 the banner spans 308 to 448.
    /// </summary>
    private const float BannerHeight = 140;
    private const float KeeperSize = 150;

    private const float TabsY = 262;
    private const float TabWidth = 184;
    /// <summary>
    /// Centre to centre, which leaves 10 between tabs 184 wide.
    /// </summary>
    private const float TabsApart = 194;

    private const float ListY = -150;
    /// <summary>
    /// Spans 210 down to -510 around ListY, 20 above the popup's lower edge at -530.
    /// </summary>
    private const float ListHeight = 720;

    /// <summary>The groups the shop sells, one tab each, left to right.</summary>
    public static readonly ProductData.ProductGroup[] Groups =
        [ProductData.ProductGroup.normal, ProductData.ProductGroup.cash, ProductData.ProductGroup.package];

    /// <summary>
    /// The cell template has to be registered by the time Build runs, because List looks it up by
    /// path.
    /// </summary>
    public static void RegisterTemplates()
    {
        ShopItems.RegisterTemplate();
        Templates.Register(UIManager.TemplatePath(Type.ItemPopup), Build);
        ShortWealthPopup.RegisterTemplates();
    }

    private static Node Build() => Kit.Popup<ItemPopup>(title: "Shop_Title", height: Height, width: Width, content: popup =>
    {
        var shop = new ShopWindow();
        popup.shopWindow = shop;
        var body = new Node("Shop");
        body.AddComponent(shop);
        body.AddChild(Banner(shop).At(0, BannerY));
        for (var i = 0; i < Groups.Length; i++)
            body.AddChild(Tab(shop, Groups[i]).At((i - (Groups.Length - 1) / 2f) * TabsApart, TabsY));
        body.AddChild(List(shop).At(0, ListY));
        return [body];
    });

    private static Node Banner(ShopWindow shop)
    {
        var banner = Kit.Plate(KitLook.RowPlate, Inner, BannerHeight, name: "Banner");
        // The picture's centre, 6 in from the banner's left edge: -290 + 75 + 6 = -209.
        var keeperX = -Inner / 2 + KeeperSize / 2 + 6;
        banner.AddChild(Kit.Picture(ShopWindow.KeeperNormal, out var keeper, KeeperSize, KeeperSize, "Keeper").At(keeperX, 6));
        shop.shopIcon = keeper;
        // The greeting fills what the keeper leaves: from -126 to 272, so 398 wide and centred at
        // 73.
        var textLeft = keeperX + KeeperSize / 2 + 8;
        var textRight = Inner / 2 - 18;
        banner.AddChild(Kit.Text("Shop_Greeting", textRight - textLeft, KitLook.BodySize, height: BannerHeight - 24,
            alignment: TextAlignment.Left, name: "Greeting").At((textLeft + textRight) / 2, 0));
        return banner;
    }

    private static Node Tab(ShopWindow shop, ProductData.ProductGroup group)
    {
        // Each tab knows its shop and its group, so one click handler serves them all.
        var tap = new ShopTap { shopWindow = shop, productGroup = group };
        var name = EnumHelper.FastToString(group);
        var node = Kit.Tab("ProductTap_" + name, tap.OnClick, out var kitTab, TabWidth, name: "Tab_" + name);
        tap.frame = kitTab.face;
        tap.nameLabel = kitTab.label;
        node.AddComponent(tap);
        return node;
    }

    private static Node List(ShopWindow shop)
    {
        var well = Kit.ScrollList(Inner, ListHeight, out _, out var content, "Products");
        // The initializer sets the cell height and template before the scroll view is attached to
        // the content node.
        shop.scrollView = content.AddComponent(new ShopScrollView
        {
            cellHeight = ShopItems.Height,
            listItem = Templates.Find(ShopItems.TemplatePath),
        });
        return well;
    }
}
