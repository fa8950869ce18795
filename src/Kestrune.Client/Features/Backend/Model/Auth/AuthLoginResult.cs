/*
 * Carries a sign-in's user data and whether its account is new; hasError follows the list's count.
 */
namespace Kestrune.FeatureBackend.Model;

public sealed class AuthLoginResult(PartialUserDataUpdate userData, bool newlyCreated)
{
    public readonly PartialUserDataUpdate userData = userData;
    public readonly bool newlyCreated = newlyCreated;
    public readonly List<string> errors = [];

    public bool hasError => errors.Count > 0;
}
