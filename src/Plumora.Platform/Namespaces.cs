namespace Plumora.Platform { internal static class Area; }
