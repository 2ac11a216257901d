using Ringfall.Game.Services;

namespace Ringfall.Desktop;

/// <summary>The desktop's sign-in: the local user is the operating system's user, signed in at once when asked.</summary>
public sealed class LocalSocialPlatform : ISocialPlatform
{
    /// <summary>A platform for the named user (the operating system's user when none is given).</summary>
    public LocalSocialPlatform(string? userName = null)
    {
        UserName = string.IsNullOrWhiteSpace(userName) ? SystemUserName() : userName;
    }

    /// <inheritdoc/>
    public bool IsAuthenticated { get; private set; }

    /// <inheritdoc/>
    public string UserName { get; }

    /// <inheritdoc/>
    public void Authenticate(Action<bool> callback)
    {
        IsAuthenticated = true;
        callback(true);
    }

    private static string SystemUserName()
    {
        string name = Environment.UserName;
        return string.IsNullOrWhiteSpace(name) ? "player" : name;
    }
}
