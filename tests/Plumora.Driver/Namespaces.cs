namespace Plumora.Driver { internal static class Area; }
