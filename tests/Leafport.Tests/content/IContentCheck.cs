namespace Leafport.Tests.Content;

/// <summary>Rules that one feature's content must keep. Every class that implements this is found and run by the lint.</summary>
public interface IContentCheck
{
    void Run(ContentLint lint);
}
