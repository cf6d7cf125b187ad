// The far layers' blur at the level where they rest, 1, drawn as BlurBack draws it there. Its reach of two
// pixels is a constant here, so each tap of the ring lies on whole pixels across or up or both, and only the 21
// pixels that carry weight are read instead of 52.
#define RESTING_REACH 2.0
#include "BlurBack.glsl"
