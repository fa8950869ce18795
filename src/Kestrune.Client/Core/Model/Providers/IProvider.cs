/*
 * Gives a list's items one hook for set-up and one for release.
 */
namespace Kestrune.Core.Model;

public interface IProvider
{
    void HandleInitialize();
    void HandleDestroy();
}
