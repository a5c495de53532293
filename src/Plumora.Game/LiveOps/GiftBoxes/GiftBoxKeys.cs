namespace Plumora.Game.LiveOps;

/// <summary>
/// Where a level-up challenge keeps its state. The weekly challenge and the short one run the same boxes and the same window
/// and differ in these keys, in their reminders and in how a missed window is rescheduled.
/// </summary>
/// <param name="Start">The start of the current or next window.</param>
/// <param name="NextStart">The start of the next window to announce.</param>
/// <param name="Hours">The length of the window, copied from the settings at every scheduling.</param>
/// <param name="FrozenHours">The length of the window when its boxes were placed; the box countdown keeps it.</param>
/// <param name="BoxList">The three levels at which the boxes open, joined by commas.</param>
/// <param name="Available">Per box, 1 while it stands on the map.</param>
/// <param name="Claimed">Per box, 1 once its prize was taken.</param>
internal sealed record GiftBoxKeys(
    string Start,
    string NextStart,
    string Hours,
    string Day,
    string Hour,
    string FrozenHours,
    string FrozenDay,
    string FrozenHour,
    string Started,
    string Finished,
    string BoxList,
    string Placed,
    string Shifted,
    string[] Available,
    string[] Claimed)
{
    public static readonly GiftBoxKeys Weekly = new(
        Start: "LUCh^%@#$^&*^%$*&^%l%(*rtu(*",
        NextStart: "NtfLUc#$@&*#%hlng_#@%#@fjr",
        Hours: "Hr%eifordvdk#sDT^#@@@%^&*()@*(@@()@$#@2$$%",
        Day: "@@56@##&**^$$vfhvdjsjbdwbejbdj $%$#",
        Hour: "!22!@#$@#$^^*fdjbeivbbksbsnoieur%^ier",
        FrozenHours: "Hr%eifo@_)+_(@()@$#@2$$%",
        FrozenDay: "@$$@#$$%^&$$@bejbdj $%$#",
        FrozenHour: "!22!@#$@#$^^*fdjbeivb><LOIUHber",
        Started: "Has%*ca%$kj##@#^$^#@#dh(#@!$",
        Finished: "LUF%$T#!@4^&3@6%$7)%^(3#@Y",
        BoxList: "@#gnfj><{_57dH85+)fb$",
        Placed: "j><gnfj><{_5><:{)(85+){_57",
        Shifted: ":{ri{46#$76}eh_)",
        Available: ["pur^b$$$#^%#@##@vbj#@%", "gre:P)!@#%$$%(", "blu?:{%$)>:"],
        Claimed: ["&*^^$^@>c>,;p<b<d^@_)h($^$vh", "&<b<d$^$>,;vh", "&*>d^^$^@_)h(*>c>,;pvh"]);

    public static readonly GiftBoxKeys Mini = new(
        Start: "MLs^%@%#$^&*",
        NextStart: "mNpf#_)#^",
        Hours: "mlcH__2$$%",
        Day: "mlc@_+_+$%$#",
        Hour: "mlc!+_+_^ier",
        FrozenHours: "MlcHr%ei+_f$%",
        FrozenDay: "mLc@$!#",
        FrozenHour: "mlC!$!@r",
        Started: "HMlvl%*#@!$",
        Finished: "Mlvl%$@Y",
        BoxList: "mlGb*(",
        Placed: "Mlc$%*(+_)^",
        Shifted: "mLuCh:{ri6_)",
        Available: ["Mnp@)_%", "Mlp?:#_%", "Mlp>?+>:"],
        Claimed: ["mlc&*^8^5^$vh", "mlc&;vh", "mlc&*pvh"]);
}
