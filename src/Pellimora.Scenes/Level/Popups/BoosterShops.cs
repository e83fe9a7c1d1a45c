using Pellimora.Game.Data;
using Pellimora.Game.Flow;
using Pellimora.Game.Services;

namespace Pellimora.Scenes.Level;

/// <summary>The windows that sell one booster, in a level and before one.</summary>
public static class BoosterShops
{
    static readonly Dictionary<int, string> Icons = new()
    {
        [(int)Enum_ItemIID.Hammer] = "booster_hammer",
        [(int)Enum_ItemIID.Rocket_V] = "booster_drill",
        [(int)Enum_ItemIID.Bomb] = "booster_bomb",
        [(int)Enum_ItemIID.Rocket_H] = "booster_vacuum",
        [(int)BOOSTER_IID.ROCKET] = "booster_rocket",
        [(int)BOOSTER_IID.TNT] = "booster_tnt",
        [(int)BOOSTER_IID.WILD] = "booster_ufo",
    };

    /// <summary>Where the purse stands, from the screen's top right corner: left of the pause, above the dialogs' close buttons.</summary>
    static readonly Vector2 PurseCorner = new(-465, -60);

    // A level has no top bar, so the shop brings a purse of its own.
    public static Node InLevel() =>
        Shop((view, close) => new PopUpIngameItemShopSandoviel { view = view, btnClose = close }).Holding(Purse());

    public static Node BeforeLevel() => Shop((view, close) => new PopUpBoosterShop { view = view, btnClose = close });

    public static string IconOf(BOOSTER_IID iid) => Icons[(int)iid];

    /// <summary>The player's jewels, for a popup that asks for some.</summary>
    public static Node Purse()
    {
        var pill = Kit.Pill("icon_jewel", "", 280).Having(out Label amount);
        amount.Node.Add(new LiveText(() => $"{DataManager.MyInfo.GetCash():N0}"));
        return pill.At(Screen.Size / 2 + PurseCorner);
    }

    static Node Shop(Func<BundleShopView, Button, BundleShopPopup> make)
    {
        var icons = Icons.ToDictionary(item => item.Key, item => Kit.Showcase(item.Value, 250).Hidden());
        var count = Kit.Row(2, Kit.Display("x", 64), Kit.Display("", 88).Having(out Label amount)).At(140, -100);
        var dialog = Kit.Dialog("Booster", out var close,
                new Node("Item", [.. icons.Values, count]).Sized(300, 300),
                Kit.Body("", 560).Having(out Label description),
                Kit.PriceButton("Buy", "icon_jewel", "", Tone.Go, out var buy, ButtonSize.Large, 480).Having(out Label price, "Price"))
            .Having(out Label title, "Title");

        var view = new BundleShopView
        {
            txtTitle = title,
            txtDesc = description,
            txtJewel = price,
            txtItemCount = amount,
            iconList = icons,
        };
        return new Node("Shop", dialog).With(make(view, close), out var popup).OnClick(buy, popup.Buy);
    }
}
