using System.Reflection;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Plumora.Engine;

/// <summary>What a host gives to a game. The same seed, clock and input give the same game.</summary>
public sealed record AppOptions
{
    public int Seed { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public ILogger Logger { get; init; } = NullLogger.Instance;

    public IAudioOutput Audio { get; init; } = new SilentAudio();

    /// <summary>The assembly that declares the game's scenes and templates.</summary>
    public Assembly? GameAssembly { get; init; }
}
