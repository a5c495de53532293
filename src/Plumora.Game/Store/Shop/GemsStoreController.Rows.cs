namespace Plumora.Game.Store;

// The store's rows: the offer packs and the gem packs in the order of the view in use, sliding in one after another, and the
// button that shows all of them.
public sealed partial class GemsStoreController
{
    /// <summary>The order in which the offer rows on show were laid.</summary>
    private ViewStack laidView;

    /// <summary>The collapsed store: a few offer packs, the smaller gem packs and a way to see all.</summary>
    internal void ShowFeaturedIAPGemsStore()
    {
        (allOffersList, IsExpandedView, OfferPackCount, GemsPackCount) = ([], false, CollapsedOfferPacks, CollapsedGemPacks);
        if (!VessaInAppsIntegration.IsInitialized) Service?.InitializePurchasing();
        var popup = gemStorePopup = PopupManager.SharedManager().CreateGemStorePopup();
        if (Scene.Find<KeyAnimation>() is not null) InitScript.AddCanvasAndRaycaster(popup, SortingOrders.LiftedPopup);
        else if (Scene.Find<NoAdsInfoPopup>() is not null || Scene.Find<BoostShop>() is not null)
            InitScript.AddCanvasAndRaycaster(popup, SortingOrders.LiftedPopup + 1);
        if (IsTreasureHuntMapActive()) popup.Find("Panel")!.Scale = new Vector2(0.95f, 1);
        UpdateGemsOnGemStore();
        CreateMultiOfferPacks();
        CreateGemsOfferPacks();
        CreateMoreOfferButton();
        StartAnimateOffersPack();
    }

    /// <summary>Every pack, with no more-offers button.</summary>
    internal void ShowExpandedGemsStore()
    {
        IsExpandedView = true;
        CreateMultiOfferPacks();
        CreateGemsOfferPacks();
        if (ContentList?.FindAbove<ScrollList>() is { } scroll) scroll.Offset = 0;
        StartAnimateOffersPack();
    }

    /// <summary>The rows of the view in use laid out afresh where they rest, the list kept at the place it was scrolled to.</summary>
    private void LayRowsAgain()
    {
        var scroll = ContentList?.FindAbove<ScrollList>();
        var offset = scroll?.Offset ?? 0;
        ClearAllOffersList();
        CreateMultiOfferPacks();
        CreateGemsOfferPacks();
        if (!IsExpandedView) CreateMoreOfferButton();
        foreach (var row in allOffersList) row.LocalPosition = Vector2.Zero;
        scroll?.Offset = offset;
    }

    internal void OnMoreOffersPressed(Node button)
    {
        if (isClosing) return;
        SoundController.SharedController().PlayButtonClickSound();
        button.FindAbove<GemsStoreRow>()?.Node.Destroy();
        ClearAllOffersList();
        ShowExpandedGemsStore();
        EventLogger.LogGemStoreMoreOffersPressed();
    }

    /// <summary>
    /// The packs in the order of the view in use. A pack with no place in that view goes last, and a short list shows what it has.
    /// </summary>
    internal static List<GemsStoreData> SortStoreData(List<GemsStoreData> packs, bool isExpanded)
    {
        var view = ViewInUse(isExpanded);
        int Key(GemsStoreData pack) =>
            pack.ordertoShowList.FirstOrDefault(order => order.viewStack == view)?.viewValue ?? int.MaxValue;

        var sorted = packs.Index().OrderBy(entry => Key(entry.Item)).ThenBy(entry => entry.Index).Select(entry => entry.Item).ToList();
        packs.Clear();
        packs.AddRange(sorted);
        return packs;
    }

    private Node? ContentList => gemStorePopup.OrNull()?.FindDeep("ContentList");

    /// <summary>The store has its own orders before and after the first purchase in it, each collapsed and expanded.</summary>
    private static ViewStack ViewInUse(bool isExpanded) =>
        (ViewStack)((HasAnythingPurchased() ? (int)ViewStack.AfterPurExpView : 0) + (isExpanded ? 0 : 1));

    /// <summary>A first purchase turns the store to its after-purchase order, and a bought starter pack leaves the rows.</summary>
    private bool AreRowsOutOfDate() => laidView != ViewInUse(IsExpandedView) || PackData.IsStarterPackPurchased()
        && allOffersList.Exists(row => row.Exists() && row.Get<PackData>()?.packType == PackType.StarterPack);

    private void CreateMultiOfferPacks()
    {
        laidView = ViewInUse(IsExpandedView);
        var packs = SortStoreData(DefaultData.SharedData().GetGemsStoreDataList(), IsExpandedView);
        if (IsExpandedView) ClearAllOffersList();
        var count = IsExpandedView ? packs.Count : OfferPackCount;
        AddSpacer();
        for (var index = 0; index < count && index < packs.Count; index++)
        {
            var pack = packs[index];
            if (pack.packType == PackType.StarterPack && PackData.IsStarterPackPurchased())
            {
                if (!IsExpandedView) count = OfferPackCount + 1;
                continue;
            }

            if (pack.packType == PackType.None) continue;
            AddRow("Pell/EmptyParentOfferPack", "Pell/OfferPack", $"{pack.packType}", cell => cell.Require<PackData>().packType = pack.packType);
        }
    }

    private void CreateGemsOfferPacks()
    {
        var count = IsExpandedView ? gemsPackOffersList.Count : GemsPackCount;
        for (var index = 0; index < count && index < gemsPackOffersList.Count; index++)
        {
            var type = gemsPackOffersList[index].gemsPackType;
            AddRow("Pell/EmptyParentGemsPack", "Pell/GemsPack", $"{type}", cell => cell.Require<GemsPack>().myGemsPackType = type);
        }
    }

    private void CreateMoreOfferButton() => AddRow("Pell/EmptyParentMoreOffer", "Pell/MoreOffersBtn", "MoreOffersBtn", null);

    private void AddRow(string parentTemplate, string cellTemplate, string name, Action<Node>? setUp)
    {
        if (ContentList is not { } list) return;
        var parent = Templates.Create(parentTemplate);
        parent.Name = name;
        var cell = Templates.Create(cellTemplate).Hidden();
        cell.LocalPosition = new Vector2(SlideStart, 0);
        Guard.Run(setUp, cell);
        list.Add(parent.With(cell));
        allOffersList.Add(cell);
        cell.Active = true;
        AddSpacer();
    }

    private void AddSpacer() => ContentList?.Add(Templates.Create("Pell/EmptySpace"));

    private void ClearAllOffersList()
    {
        foreach (var row in allOffersList.Where(row => row.Exists())) row.Parent?.Destroy();
        foreach (var spacer in ContentList?.Children.Where(child => child.Tag == "EmptySpace") ?? []) spacer.Destroy();
        allOffersList = [];
    }

    private void StartAnimateOffersPack()
    {
        SoundController.SharedController().PlaySwishSound();
        foreach (var (index, row) in allOffersList.Index())
            row.MoveLocalTo(Vector2.Zero, SlideSeconds).Eased(Ease.Linear).Delayed(SlideDelay + SlideStep * index);
    }
}
