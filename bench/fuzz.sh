#!/bin/sh
# The store loader and replay reader fuzz tests, a hundred times as many inputs as in an ordinary
# test run (a few minutes). Pass another factor as the first argument.
set -e
cd "$(dirname "$0")/.."
SINGLETRACK_FUZZ_SCALE="${1:-100}" dotnet test tests/Singletrack.Engine.Tests --filter "FullyQualifiedName~FuzzTests"
