namespace Vireo.Reload;

/// <summary>What a changed content file is, by its extension and folder.</summary>
public enum ContentKind
{
    Other,
    Script,
    Template,
    Picture,
    Sound,
    Shader,
    Table,
}
