namespace Ringfall.Game.Services;

/// <summary>What the gaming services are started with: for now only the environment name.</summary>
public sealed class GamingServicesOptions
{
    /// <summary>The environment the services run against, such as "production".</summary>
    public string EnvironmentName { get; private set; } = "";

    /// <summary>Sets the environment name and returns the same options.</summary>
    public GamingServicesOptions SetEnvironmentName(string environmentName)
    {
        EnvironmentName = environmentName;
        return this;
    }
}
