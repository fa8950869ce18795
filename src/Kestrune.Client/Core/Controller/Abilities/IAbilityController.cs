namespace Kestrune.Core.Controller;

/// <summary>Is told its slot before its object is activated.</summary>
public interface IAbilityController
{
    int abilityIndex { set; }
}
