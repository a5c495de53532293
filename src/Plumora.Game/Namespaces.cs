namespace Plumora.Game.Board { internal static class Area; }
namespace Plumora.Game.Level { internal static class Area; }
namespace Plumora.Game.LiveOps { internal static class Area; }
namespace Plumora.Game.Map { internal static class Area; }
namespace Plumora.Game.Online { internal static class Area; }
namespace Plumora.Game.Settings { internal static class Area; }
namespace Plumora.Game.Shell { internal static class Area; }
namespace Plumora.Game.Store { internal static class Area; }
