global using System.Collections;
global using System.Globalization;
global using System.Numerics;
global using Vorlund.Engine;
global using Vorlund.Client.Core;
global using Vorlund.Client.Net;
global using Vorlund.Client.Expr;
global using Vorlund.Client.Data;
