namespace Vireo;

/// <summary>Where a read-out writes its text; the UI layer gives a text element, tests a recorder.</summary>
public interface ITextSink
{
    string text { get; set; }
}
