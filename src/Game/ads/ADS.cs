using Ringfall.Engine;

namespace Ringfall.Game.Ads;

/// <summary>Starts the advertisement service once the core object starts, and its rewarded part once the service is up.</summary>
public class ADS : Component
{
    public Rewarded? rewarded;

    private IAdMediation? service;

    /// <summary>Starts the service with the configured access key; without a service there are no advertisements.</summary>
    public void Init()
    {
        if (service != null)
        {
            return;
        }
        service = AdMediation.Service;
        if (service == null)
        {
            Log.Once(LogLevel.Warning, "ads: no service", "ads: no advertisement service; rewarded advertisements are off");
            return;
        }
        service.OnSdkInitialized += OnSdkInitialized;
        service.SetSdkKey(AdSettings.AccessKey());
        service.InitializeSdk();
    }

    private void OnSdkInitialized()
    {
        service!.OnSdkInitialized -= OnSdkInitialized;
        rewarded?.Init();
    }

    protected override void OnDestroy()
    {
        if (service != null)
        {
            service.OnSdkInitialized -= OnSdkInitialized;
        }
    }
}
