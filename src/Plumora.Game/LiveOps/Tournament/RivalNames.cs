namespace Plumora.Game.LiveOps;

/// <summary>The names that simulated rivals go by: made up for this game, in the styles of the languages it speaks.</summary>
internal static class RivalNames
{
    public static readonly string[] All =
    [
        "Miravel", "Tobsen", "Lunetta", "Brisko", "Quillan", "Fenna", "Orlo", "Pippa Wren", "Jasko", "Talvi",
        "Hendrik B.", "Greta Moos", "Lotti", "Kasimir", "Frieda K.", "Olund", "Wiebke", "Ansgar", "Malte", "Ilsebill",
        "Camille R.", "Océane", "Bastien", "Lisou", "Maëlys", "Gaspard", "Nénette", "Anouk", "Théo L.", "Perrine",
        "Lucía M.", "Paquito", "Inés", "Rosalba", "Tavo", "Marisol", "Nacho", "Chelo", "Ximena", "Dorotea",
        "Chiara B.", "Lapo", "Ginevra", "Tommasino", "Nives", "Brunetta", "Ottavio", "Pina", "Sandrino", "Vittoria",
        "Joãozinho", "Iara", "Tainá", "Caíque", "Benedita", "Dudu", "Lívia R.", "Tonico", "Mariazinha", "Raoni",
        "Zlata", "Mirko", "Ludmila", "Vasko", "Dunja", "Stasik", "Yaroslava", "Bogdana", "Kostya", "Radoslava",
        "Haruto", "Mitsuki", "Sora", "Koharu", "Ren", "Hinata", "Yuzu", "Kaito", "Aoi", "Tsumugi",
        "Xiaoyu", "Lanlan", "Mingzhe", "Ruoxi", "Haoran", "Jiajia", "Yutong", "Zihan", "Beibei", "Qingyi",
        "Naree", "Ploy", "Kitti", "Somchai P.", "Malee", "Tawan", "Fonthip", "Noi", "Chanya", "Kla",
        "Plumfeather", "Sunny Brook", "Mossy Oak", "Berry Lane", "Hazel Pip", "Clover Hill", "Juniper", "Marigold", "Rowan Dale", "Pebble",
    ];
}
