namespace Plumora.Game.LiveOps;

public enum StarChestPopupType
{
    None,
    Info,
    Won,
    Open,
}

/// <summary>The texts of a chest popup: the green button's label and the message, as translation keys.</summary>
public sealed record StarChestPopupInfo(StarChestPopupType popupType, string greenBtnText, string titleText, string? chestMessage);

/// <summary>The picture of a prize kind.</summary>
public sealed record PrizesInfo(PrizesType prizeType, string sprite)
{
    public static readonly PrizesInfo[] All =
    [
        new(PrizesType.Gems, "Icons/gem_pile_small"),
        new(PrizesType.Lives, "Icons/heart"),
        .. Enum.GetValues<PrizesType>().Where(kind => kind > PrizesType.Lives).Select(kind => new PrizesInfo(kind, $"Boosters/{kind}")),
    ];
}
