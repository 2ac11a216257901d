namespace Ringfall.Game.Services;

/// <summary>The platform's sign-in of the local user.</summary>
public interface ISocialPlatform
{
    /// <summary>Whether the local user is signed in.</summary>
    bool IsAuthenticated { get; }

    /// <summary>The local user's name.</summary>
    string UserName { get; }

    /// <summary>Signs the local user in; the callback says whether it succeeded.</summary>
    void Authenticate(Action<bool> callback);
}
