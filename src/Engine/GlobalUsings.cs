// The engine's vocabulary, shared by every project that builds on it.
global using System.Diagnostics.CodeAnalysis;
global using System.Numerics;
global using Verdigan.Engine;
global using Verdigan.Engine.Animation;
global using Verdigan.Engine.Assets;
global using Verdigan.Engine.Audio;
global using Verdigan.Engine.Canvas;
global using Verdigan.Engine.Input;
global using Verdigan.Engine.Localisation;
global using Verdigan.Engine.Maths;
global using Verdigan.Engine.Navigation;
global using Verdigan.Engine.Physics;
global using Verdigan.Engine.Platform;
global using Verdigan.Engine.Rendering;
global using Verdigan.Engine.Scene;
global using Verdigan.Engine.Storage;
global using Verdigan.Engine.Timing;
global using Routine = System.Collections.Generic.IEnumerator<Verdigan.Engine.Timing.Wait>;
