namespace Ringfall.Game.Services;

/// <summary>The analytics service as the game sees it: started once, it takes design events named by their text.</summary>
public interface IAnalyticsService
{
    /// <summary>Starts the service; events sent before it are the service's to keep or drop.</summary>
    void Initialize();

    /// <summary>Records one design event; returns at once, whatever the service does with it.</summary>
    void NewDesignEvent(string eventId);

    /// <summary>Hands over what is still held, as the application closes.</summary>
    void Flush();
}
