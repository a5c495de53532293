namespace Plumora.Engine; public readonly struct Wait;
