using Ringfall.Engine;

namespace Ringfall.Game.Services;

/// <summary>
/// The gaming services' start-up call. No online service is wired in, so the call completes at once; a client
/// library would be plugged in through <see cref="Initializer"/>.
/// </summary>
public static class GamingServices
{
    private static readonly Func<GamingServicesOptions, Task> completeAtOnce = _ => Task.CompletedTask;

    /// <summary>What serves the start-up call; completes at once unless something else is plugged in.</summary>
    public static Func<GamingServicesOptions, Task> Initializer { get; set; } = completeAtOnce;

    /// <summary>Starts the services with the options; the task ends when they are ready or have failed.</summary>
    public static Task InitializeAsync(GamingServicesOptions options) => Initializer(options);

    static GamingServices() => StaticResets.Register(ResetStatics);

    private static void ResetStatics() => Initializer = completeAtOnce;
}
