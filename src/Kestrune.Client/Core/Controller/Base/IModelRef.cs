namespace Kestrune.Core.Controller;

/// <summary>A controller that stands for one model object.</summary>
public interface IModelRef<out TModel>
{
    TModel reference { get; }
}

public static class ModelRefExtensions
{
    public static TModel Ref<TModel>(this IModelRef<TModel> self) => self.reference;
}

public interface ICharacterRef : IModelRef<Character>;
