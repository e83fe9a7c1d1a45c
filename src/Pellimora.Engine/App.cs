namespace Pellimora.Engine;
public sealed partial class App;
