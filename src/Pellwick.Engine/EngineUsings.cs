global using System.Numerics;
global using Pellwick.Engine.Hosting;
global using Pellwick.Engine.Loading;
global using Pellwick.Engine.Mathematics;
global using Pellwick.Engine.SceneGraph;
global using Pellwick.Engine.Storage;
global using Pellwick.Engine.Tasks;
global using Routine = System.Collections.Generic.IEnumerator<Pellwick.Engine.Tasks.Wait>;
