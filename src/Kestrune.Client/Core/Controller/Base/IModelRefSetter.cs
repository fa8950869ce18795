namespace Kestrune.Core.Controller;

/// <summary>A controller that is handed its model object.</summary>
public interface IModelRefSetter<in TModel>
{
    void SetReference(TModel model);
}

public interface ICharacterRefSetter : IModelRefSetter<Character>;
