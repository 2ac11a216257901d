namespace Ringfall.Game.Services;

/// <summary>The attribution service: hands out its client for an API key.</summary>
public interface IAttributionService
{
    /// <summary>The service's client for the key.</summary>
    IAttributionClient GetClient(string apiKey);
}
